/*
 * Drives the build shop in a running game, by direct calls and by taps on the build button and the
 * cards, and reads the outcome from the shop, the building layer, the small popups and the saved
 * coins. Apart from the ScrollValue sums, each test starts its own game first, because the static
 * accessors need one. Tests that need a certain level or price write it into the design database
 * after the start and before the shop opens, then find the card with CardOf and press it with Tap.
 * The waits between steps let opening, closing and fading end.
 */
using Item = Pebblemoor.Town.World.Buildings.Item;

namespace Pebblemoor.Tests;

/// <summary>The build shop over the map: the tab that it opens on, the zones that it locks, what each card sells, and what a tap on a
/// card buys or asks for.</summary>
public sealed class BuildShopTests
{
    /// <summary>
    /// Looked up on each use and not kept, since each game, even one restarted within a test, sets
    /// up its own shop.
    /// </summary>
    private static HUDBuildManager Shop => HUDBuildManager.Instance!;

    /// <summary>
    /// The rows stand in pairs on either side of a boundary: level 105 still opens tab 0 and 106
    /// opens tab 1; 304 still opens tab 1 and 305 opens tab 2.
    /// </summary>
    [Theory]
    [InlineData(105, 0)]
    [InlineData(106, 1)]
    [InlineData(304, 1)]
    [InlineData(305, 2)]
    public void TheShopOpensOnTheTabOfThePlayersBandOfLevelsWhicheverTabItIsAskedFor(int level, int tab)
    {
        using var game = MapPlayer.Start(level);
        Shop.Open(-1, 3);
        Assert.Equal((tab, FlowState.Shop), (Shop.tabs.ActiveTabIndex, StateManager.Instance!.CurrentState));

        // Leaves another tab active before closing, so that the second opening has to choose the
        // right one again and can't just find it in place.
        Shop.tabs.ActiveTab(tab == 0 ? 1 : 0);
        Shop.Close(play_sound: false);
        // The flow state is Map at once, before any frame has run; the 0.6 seconds that follow are
        // for the shop itself to finish closing.
        Assert.Equal(FlowState.Map, StateManager.Instance.CurrentState);
        game.Run(0.6f);
        Shop.Open(-1, -1);
        Assert.Equal(tab, Shop.tabs.ActiveTabIndex);
    }

    /// <summary>
    /// A quest's bands end at 101 and 303, not at 105 and 304 as the bands of the player's own
    /// level do.
    /// </summary>
    [Theory]
    [InlineData(101, 0)]
    [InlineData(102, 1)]
    [InlineData(303, 1)]
    [InlineData(304, 2)]
    public void AShopItemQuestOpensTheTabOfItsLevelAndScrollsToItsItem(int coreLevel, int tab)
    {
        // Level 20 by itself would open tab 0, so tabs 1 and 2 in the rows can only come from the
        // level of the quest.
        using var game = MapPlayer.Start(20);
        var guidance = ShopGuidance.In(game);
        var zone = Designs.GetZoneItems(tab + 1);
        // Zones count from 1 and tabs from 0, hence tab + 1 above. The middle item's index, Count
        // / 2, goes into ScrollValue again below to give the expected position.
        var item = zone[zone.Count / 2];
        guidance.Quests[7] = (item.Type, coreLevel);

        // The 7 is the key under which the quest was stored; the other openings pass -1 and so
        // name no quest.
        Shop.Open(7, -1);
        Assert.Equal(tab, Shop.tabs.ActiveTabIndex);
        game.Run(0.6f + 0.26f + 0.6f);
        var width = Shop.ZoneContainers[(HUDBuildManager.ZoneType)(tab + 1)].Size.X;
        Assert.Equal(HUDBuildManager.ScrollValue(zone.Count / 2, zone.Count, width), Shop.ScrollPosition(tab), 3);
    }

    /// <summary>The fifth of ten items lies (740 - 370 + 33) along a strip 1000 wide; the eighth is among the last three.</summary>
    [Theory]
    [InlineData(2, 10, 0)]
    [InlineData(3, 10, 0.185f)]
    [InlineData(4, 10, 0.403f)]
    [InlineData(6, 10, 0.839f)]
    [InlineData(7, 10, 1)]
    [InlineData(3, 5, 1)]
    public void AnItemsScrollValueIsZeroForTheFirstThreeOneForTheLastThreeAndItsPlaceAlongTheStripBetween(
        int index, int count, float value) => Assert.Equal(value, HUDBuildManager.ScrollValue(index, count, 1000), 4);

    /// <summary>
    /// The map level is 400 in both rows, so the difference comes from the XP level alone. XP level
    /// 20 is past 8 and 18 but short of 28, which leaves three of the four zones open.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(20, 3)]
    public void AZoneNotYetOpenHasADimmedTabWhoseTapShowsTheXpLevelThatOpensItForFourSeconds(int xpLevel, int openTabs)
    {
        using var game = MapPlayer.Start(400, g => g.Saved().SetText("user-Xp", $$"""{"xp_level":{{xpLevel}},"xp":0}"""));
        Assert.Equal(openTabs, RegionManager.Instance!.LastOpenedZoneNumber);
        game.Tap("BuildButton");
        var levels = new[] { "", "8", "18", "28" };
        for (var tab = 0; tab < HUDBuildManager.TabCount; tab++)
        {
            var header = Shop.tabs.GetTabTitle(tab)!;
            Assert.Equal(tab < openTabs ? 1 : 0.35f, header.MoreImages[0].Tint.A, 2);
            Assert.Equal(tab >= openTabs, header.MoreImages[1].IsActiveInTree && header.MoreImages[1].Tint.A > 0);
            // Read before the tap, because a tap on a locked header must leave this same tab
            // active.
            var shown = Shop.tabs.ActiveTabIndex;
            game.Click(header.MainButton!);
            game.Step();
            if (tab < openTabs)
            {
                Assert.Equal(tab, Shop.tabs.ActiveTabIndex);
                continue;
            }

            Assert.Equal((shown, true), (Shop.tabs.ActiveTabIndex, Shop.RequiredXpLevelPopUp.IsActive));
            Assert.Equal(levels[tab], Shop.requiredXpLevel.Text);
            Assert.True(game.CanClick(Shop.tabs.GetTabTitle(0)!.MainButton!), "The hint hides the open tab.");
        }

        // Counted from the last locked tap: the hint still shows 0.1 seconds before HintSeconds is
        // up and is gone 0.1 seconds after.
        game.Run(HUDBuildManager.HintSeconds - 0.1f);
        Assert.True(Shop.RequiredXpLevelPopUp.IsActive);
        game.Run(0.2f);
        Assert.False(Shop.RequiredXpLevelPopUp.IsActive);
    }

    /// <summary>
    /// The levels missing are MinCoreLevel - level + 1, as level 10 itself must be won: 10 - 8 + 1
    /// = 3 at level 8, 1 at level 10, and none at 11.
    /// </summary>
    [Theory]
    [InlineData(8, 3)]
    [InlineData(10, 1)]
    [InlineData(11, 0)]
    public void AnItemForTenLevelsIsSoldFromLevelElevenAndItsCardAsksForTheLevelsStillToWinBefore(int level, int missing)
    {
        using var game = MapPlayer.Start(level, g => g.Saved().ResourcesData.Coins = 5000);
        var item = Decoration();
        item.MinCoreLevel = 10;
        game.Tap("BuildButton");
        var card = CardOf(item.Type);
        Assert.Equal((missing > 0, missing == 0), (card.requiredLevelPanel.IsActive, card.price.IsActive));
        Assert.Equal(missing > 0 ? 0.25f : 1, card.MainImage.Tint.A, 2);
        if (missing > 0)
            Assert.Equal(Texts.Get("buildshop.levels-more", Texts.Number(missing)), card.requiredLevelPanel.TitleText!.Text);

        Tap(game, card);
        // A locked card answers with the popup and puts no building in the player's hand; the
        // checks after this block are for the sold card only.
        if (missing > 0)
        {
            Assert.True(ReachLevelPopUp.Instance!.IsShown);
            Assert.Equal(Texts.Number(missing), ReachLevelPopUp.Instance.remainedLevel.Text);
            Assert.Null(ForeGroundLayer.Instance!.standedBuilding);
            return;
        }

        Assert.Equal(item.Type, ForeGroundLayer.Instance!.standedBuilding?.Type);
        Assert.False(Shop.popup.IsOpen);
    }

    /// <summary>A tap on a card with the item in the inventory places that one, for no coins, whether the card is sold or not.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void AStoredItemsCardShowsItsCountAndPlacesItWithNoCoins(int minCoreLevel)
    {
        // With no coins at all, only the stored copies can make the placement possible. At level 8
        // the row with 10 is also short of its level, which the inventory overrides.
        using var game = MapPlayer.Start(8, g => g.Saved().ResourcesData.Coins = 0);
        var item = Decoration();
        item.MinCoreLevel = minCoreLevel;
        ForegroundDatabase.Instance!.IncreaseInventoryCount(item.Type);
        // Two are stored so that the card's count can be told from the one left after the tick.
        ForegroundDatabase.Instance.IncreaseInventoryCount(item.Type);
        game.Tap("BuildButton");
        var card = CardOf(item.Type);
        Assert.Equal((false, false, true), (card.price.IsActive, card.requiredLevelPanel.IsActive, card.inventoryPanel.IsActive));
        Assert.Equal(Texts.Number(2), card.inventoryPanel.TitleText!.Text);

        Tap(game, card);
        Assert.Equal(item.Type, ForeGroundLayer.Instance!.standedBuilding?.Type);
        Assert.False(Shop.popup.IsOpen);
        ForeGroundLayer.Instance.OnTickClick();
        game.Run(1);
        Assert.Equal((0, 1), (game.Saved().ResourcesData.Coins, ForegroundDatabase.Instance.InventoryCount(item.Type)));
    }

    /// <summary>In the designers' tool every zone is open and every card buys, whatever the level and the coins.</summary>
    [Fact]
    public void InEditModeEveryTabIsOpenAndEveryCardBuysWithoutCoinsOrLevels()
    {
        // Only the state manager and the town's HUD are bound here, with no building layer, which
        // decides how the tap below ends.
        using var game = new TownDriver(
            scene =>
            {
                scene.Single<StateManager>();
                TownHudInstaller.InstallBindings(scene);
            },
            editMode: true);
        game.Saved().ResourcesData.Coins = 0;
        var item = Decoration();
        item.MinCoreLevel = 10;
        Shop.Open(-1, -1);
        game.Run(0.6f);

        Assert.All(Enumerable.Range(0, HUDBuildManager.TabCount), tab => Assert.Equal(1, Shop.tabs.GetTabTitle(tab)!.MoreImages[0].Tint.A));
        var card = CardOf(item.Type);
        Assert.Equal((true, false, 1f), (card.price.IsActive, card.requiredLevelPanel.IsActive, card.MainImage.Tint.A));
        Tap(game, card);
        // The purchase gets as far as asking for the missing layer, so this error shows that
        // neither coins nor level stopped the tap. The driver has to be told to expect it.
        game.ExpectError("no building layer");
        Assert.Equal((false, false), (Shop.popup.IsOpen, LowGoldPopUp.Instance!.IsShown));
    }

    [Fact]
    public void ATapThatTheCoinsDoNotCoverShowsWhatTheyLackAndItsPlayButtonLeadsToTheNextLevel()
    {
        using var game = MapPlayer.Start(20, g => g.Saved().ResourcesData.Coins = 40);
        var item = Decoration();
        item.Price = 100;
        game.Tap("BuildButton");
        Tap(game, CardOf(item.Type));

        var popup = LowGoldPopUp.Instance!;
        // 100 - 40 = 60 coins are lacking. The popup shows that number, and the inventory_failed
        // event carries the same 60 as its item_cost, not the price of 100.
        Assert.Equal((true, Texts.Number(60)), (popup.IsShown, popup.goldValue.Text));
        Assert.Null(ForeGroundLayer.Instance!.standedBuilding);
        // The shop stays open behind the popup; it is the play button that closes both.
        Assert.True(Shop.popup.IsOpen);
        Assert.Equal(40, game.Saved().ResourcesData.Coins);
        Assert.Equal("60", Assert.Single(game.EventsNamed("inventory_failed"))["item_cost"]);

        game.Click(popup.button);
        game.Run(0.7f);
        Assert.Equal((false, false), (popup.IsShown, Shop.popup.IsOpen));
        Assert.Equal((MetaSceneState.LevelStatus, FlowState.Map), (game.MapScreen(), StateManager.Instance!.CurrentState));
    }

    /// <summary>While a building waits to be put down, no card makes another, sold or not, so that the one held is never left
    /// behind unplaced.</summary>
    [Fact]
    public void ACardTappedWhileABuildingIsHeldBuysNothing()
    {
        using var game = MapPlayer.Start(20, g => g.Saved().ResourcesData.Coins = 5000);
        // One item from each end of the zone: the first can be sold at level 20, the last is
        // locked by a minimum level of 100.
        var (sold, locked) = (Decoration(), Designs.GetZoneItems(1).Last(item => !item.isStatic && item.BuildingType == BuildingType.Item));
        locked.MinCoreLevel = 100;
        var layer = ForeGroundLayer.Instance!;
        layer.CreateBuilding(sold.Type);
        var held = layer.standedBuilding!;
        // Counts the buildings in the whole stage tree, so one made and dropped there would show
        // even if the held building were still the same.
        int Made() => game.Stage.Root.FindAll<Building>().Count;
        var made = Made();

        Shop.Open(-1, -1);
        game.Run(0.6f);
        // Calls the two click handlers directly, one for a sold card and one for a locked card, so
        // both ways are tried with the building still held.
        Shop.OnBuildItemClick(sold.Type);
        Shop.OnLockedShopItemClick(locked.Type);
        game.Run(0.7f);

        Assert.Equal((held, made, true), (layer.standedBuilding, Made(), Shop.popup.IsOpen));
        Assert.Equal((false, false), (LowGoldPopUp.Instance!.IsShown, ReachLevelPopUp.Instance!.IsShown));
        Assert.Equal(5000, game.Saved().ResourcesData.Coins);
    }

    [Fact]
    public void TheReachLevelPopupLeadsToTheNextLevelAndStaysShutWhileATutorialLeads()
    {
        using var game = MapPlayer.Start(3);
        var item = Decoration();
        item.MinCoreLevel = 10;
        var guidance = ShopGuidance.In(game);
        // The same card is tapped twice with only this flag changed, so the flag alone accounts
        // for the popup staying shut the first time. The second tap shows 10 - 3 + 1 = 8 levels.
        guidance.ShopTutorialStarted = true;
        game.Tap("BuildButton");
        Tap(game, CardOf(item.Type));
        Assert.False(ReachLevelPopUp.Instance!.IsShown);

        guidance.ShopTutorialStarted = false;
        Tap(game, CardOf(item.Type));
        var popup = ReachLevelPopUp.Instance;
        Assert.Equal((true, Texts.Number(8)), (popup.IsShown, popup.remainedLevel.Text));
        game.Click(popup.button);
        game.Run(0.7f);
        Assert.Equal((false, false), (popup.IsShown, Shop.popup.IsOpen));
        Assert.Equal(MetaSceneState.LevelStatus, game.MapScreen());
    }

    /// <summary>The popups stay on while their roots hide, so that their fades run, and one asked to close while it opens closes.
    /// </summary>
    [Fact]
    public void TheSmallPopupsAreFoundByTheTownAndSitOutsideTheRootsThatTheyHide()
    {
        using var game = MapPlayer.Start(20);
        Assert.Same(LowGoldPopUp.Instance, ILowGoldPopUp.Instance);
        Assert.Same(ReachLevelPopUp.Instance, IReachLevelPopUp.Instance);
        // In both popups lowGoldPopUp is the inner root that hides. The popup node above it must
        // stay active, or its fade would stop halfway.
        foreach (var popup in (ShopNoticePopUp[])[LowGoldPopUp.Instance!, ReachLevelPopUp.Instance!])
        {
            Assert.True(popup.lowGoldPopUp.IsWithin(popup) && popup.lowGoldPopUp != popup);
            Assert.Equal((true, false), (popup.IsActiveInTree, popup.lowGoldPopUp.IsActive));
            var heard = new List<string>();
            popup.Open();
            popup.OnPopupOpened = () => heard.Add("opened");
            popup.OnPopUpClosed = () => heard.Add("closed");
            // Closes halfway through the opening. The opening must then give up without calling
            // OnPopupOpened, and popupChanging must be false again once the closing is done.
            game.Run(popup.popupChangeTime / 2);
            popup.Close();
            game.Run(popup.popupChangeTime + 0.1f);
            Assert.Equal(["closed"], heard);
            Assert.Equal((true, false, false), (popup.IsActiveInTree, popup.lowGoldPopUp.IsActive, popup.popupChanging));
        }

        var (played, lowGold) = (0, LowGoldPopUp.Instance!);
        // The callback given to Setup is what the button runs, once for one click.
        lowGold.Setup(500, () => played++);
        lowGold.Open();
        game.Run(0.5f);
        game.Click(lowGold.button);
        Assert.Equal(1, played);
    }

    [Fact]
    public void WhileTheQuestTutorialRunsTheFirstItemOfEveryZoneHasNoCardAndQuestedItemsCarryTheMark()
    {
        using var game = MapPlayer.Start(20);
        var guidance = ShopGuidance.In(game);
        // Static items have no cards, so they are dropped before indexing: 1 becomes the
        // tutorial's item, 2 a marked one and 3 an unmarked one for contrast.
        var zone1 = Designs.GetZoneItems(1).FindAll(item => !item.isStatic);
        guidance.QuestTutorialStarted = true;
        guidance.QuestTutorialItem = zone1[1].Type;
        guidance.ShownQuestShopItems.Add(zone1[2].Type);
        Shop.Open(-1, -1);

        for (var zone = 1; zone <= HUDBuildManager.TabCount; zone++)
        {
            var items = Designs.GetZoneItems(zone);
            var shown = Shop.ZoneContainers[(HUDBuildManager.ZoneType)zone].Children.OfType<ItemUI>().Select(card => card.Item!.Type);
            // Skip comes before the filter, so it is the zone's first record that goes without a
            // card, whether that record is static or not.
            Assert.Equal(items.Skip(1).Where(item => !item.isStatic).Select(item => item.Type), shown);
        }

        Assert.True(CardOf(zone1[2].Type).questIcon.IsActive);
        Assert.False(CardOf(zone1[3].Type).questIcon.IsActive);
        Assert.True(CardOf(zone1[1].Type).BuyPointer.IsActive);
        Assert.Equal([CardOf(zone1[1].Type).price], guidance.Pointed);
    }

    [Fact]
    public void TheStripCutsNoQuestMarkOverItsCardsNotEvenTheFirstSwellingForItsQuestNorItsLastCard()
    {
        using var game = MapPlayer.Start(20);
        var guidance = ShopGuidance.In(game);
        var zone1 = Designs.GetZoneItems(1).FindAll(item => !item.isStatic);
        // Marks every card of the zone, so that each mark can be measured against the strip's
        // edges, and lets the first card be the one that swells.
        guidance.ShownQuestShopItems.UnionWith(zone1.Select(item => item.Type));
        guidance.CurrentQuestItemType = zone1[0].Type;
        Shop.Open(-1, 0);
        var (first, last) = (CardOf(zone1[0].Type), CardOf(zone1[^1].Type));
        var strip = first.FindAbove<ScrollView>()!;

        // At the top of its first swell, with the strip at its start.
        game.Run(1.2f + 0.5f);
        // Opening for a quest item may have scrolled the strip, so it is set back to its start,
        // and one step lays the cards out again before they are measured.
        strip.Offset = 0;
        game.Step();
        Assert.InRange(first.Scale.X, 1.04f, 1.05f);
        var cards = Shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>().ToList();
        // Leaves out cards that begin left of the strip, which it cuts in any case. The check for
        // the first card keeps the list from being empty.
        var inView = cards.FindAll(card => card.ScreenBounds.Min.X >= strip.ScreenBounds.Min.X);
        Assert.Contains(first, inView);
        Assert.All(inView, card => Assert.True(Holds(strip.ScreenBounds, card.questIcon.ScreenBounds), card.Item!.Name));

        strip.Offset = strip.MaxOffset;
        game.Step();
        Assert.True(Holds(strip.ScreenBounds, last.ScreenBounds));

        // The inner rectangle lies within the outer one if joining them leaves the outer's corners
        // where they were. A mark that stands 2 above the strip moves the union's corner by 2 and
        // fails; up to 0.01 is let through as rounding.
        static bool Holds(Rect outer, Rect inner) => outer.Union(inner) is var both
            && Vector2.Distance(both.Min, outer.Min) < 0.01f && Vector2.Distance(both.Max, outer.Max) < 0.01f;
    }

    [Fact]
    public void EveryCardShowsAPictureOfItsItemThatTheGameHas()
    {
        using var game = MapPlayer.Start(450);
        Shop.Open(-1, -1);
        var cards = Shop.ZoneContainers.Values.SelectMany(container => container.Children.OfType<ItemUI>()).ToList();
        // Assert.All passes on an empty list, so without this line a shop with no cards would
        // pass.
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.True(game.Stage.Content.Exists($"art/{card.MainImage.Picture}.svg"), card.MainImage.Picture));
    }

    /// <summary>As a player does it: the footer's build button, a card, the tick; the price is paid and the XP credited, and both last.
    /// </summary>
    [Fact]
    public void TheBuildButtonOpensTheShopWhoseCardBuysADecorationThatTheTickPlacesAndPaysFor()
    {
        using var game = MapPlayer.Start(20, g => g.Saved().ResourcesData.Coins = 1000);
        game.Tap("BuildButton");
        Assert.True(Shop.popup.IsOpen);
        // An active price means that the card is for sale now, neither locked nor stored; a
        // positive XpReward makes the XP check below mean something.
        var card = Shop.ZoneContainers[HUDBuildManager.ZoneType.Savana].Children.OfType<ItemUI>()
            .First(card => card.Item!.BuildingType == BuildingType.Item && card.Item.XpReward > 0 && card.price.IsActive);
        var item = card.Item!;
        var xp = PlayerXp.Instance.CurrentLevelXp;

        Tap(game, card);
        var held = Assert.IsType<Item>(ForeGroundLayer.Instance!.standedBuilding);
        Assert.Equal((false, FlowState.StandedUnit), (Shop.popup.IsOpen, StateManager.Instance!.CurrentState));
        // Holding the building costs nothing yet; the coins go when the tick is clicked.
        Assert.Equal(1000, game.Saved().ResourcesData.Coins);
        game.Click("Tick");
        game.Run(0.7f);
        Assert.Equal(1000 - item.Price, game.Saved().ResourcesData.Coins);
        Assert.Equal(xp + item.XpReward, PlayerXp.Instance.CurrentLevelXp);
        // Noted before the restart, to find the same building by its id among those that the new
        // game loads.
        var placed = (held.Id, held.Position);

        using var again = game.Restart(kill: true);
        again.ReachMap();
        var kept = ForeGroundLayer.Instance!.GetBuildings(item.Type)!.Single(building => building.Id == placed.Id);
        Assert.Equal(placed.Position, kept.Position);
        Assert.Equal(1000 - item.Price, again.Saved().ResourcesData.Coins);
        Assert.Equal(xp + item.XpReward, PlayerXp.Instance.CurrentLevelXp);
    }

    private static PropertiseDatabase Designs => PropertiseDatabase.Instance!;

    /// <summary>The first decoration of zone 1, which the tests give the level and the price that they need.</summary>
    private static ItemProperties Decoration() => Designs.GetZoneItems(1)
        .First(item => !item.isStatic && item.BuildingType == BuildingType.Item);

    /// <summary>
    /// Looks through the containers of all zones, not just the active tab. Single throws if the
    /// item has no card or more than one, so the shop must have made its cards first.
    /// </summary>
    private static ItemUI CardOf(int type) => Shop.ZoneContainers.Values
        .SelectMany(container => container.Children.OfType<ItemUI>())
        .Single(card => card.Item!.Type == type);

    /// <summary>Slides the card's strip until the card is in view, as a player would, and taps it.</summary>
    private static void Tap(StageDriver game, ItemUI card)
    {
        // A card already in view is tapped without scrolling. Otherwise the offset goes up from 0
        // in steps of 60, with a frame after each so that the bounds follow: a MaxOffset of 200
        // gives 0, 60, 120 and 180. The run at the end lets what the tap started finish.
        var strip = card.FindAbove<ScrollView>()!;
        for (var offset = 0f; !game.CanClick(card.CardButton) && offset <= strip.MaxOffset; offset += 60)
        {
            strip.Offset = offset;
            game.Step();
        }

        game.Click(card.CardButton);
        game.Run(0.7f);
    }
}
