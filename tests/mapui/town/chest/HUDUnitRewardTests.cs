/*
 * Plays purchases of a large building's four parts on the real town map and checks what the reward
 * chest shows, grants and credits at each stage. Start opens the map with known rewards and ample
 * coins, Buy selects a unit and buys one part, and Gains records the XP credited from then on. The
 * map, the chest and the player's XP are reached through static instances, so a test must call
 * Start before it uses Chest, Resort or Gains. Most checks depend on game time, so the seconds run
 * between steps are part of what is tested.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Town.Chest;

namespace Pebblemoor.Tests;

/// <summary>The reward chest of a large building on the real map: its keys, its opening by the fourth part, what it grants, and the
/// XP that its exit credits.</summary>
public sealed class HUDUnitRewardTests
{
    /// <summary>
    /// A second large building, which Rewards gives its own entry at 234 - 231 = 3.
    /// </summary>
    private const int Hotel = 234;

    /// <summary>
    /// Two different resources, so the grant is checked on both gems and hammers, and the opened
    /// box must hold two items.
    /// </summary>
    private static readonly IReadOnlyList<ShopItem> ResortReward = [new(ResourceType.Gem, 20), new(ResourceType.HammerBooster, 1)];
    private static readonly IReadOnlyList<ShopItem> HotelReward = [new(ResourceType.Gem, 7)];

    private static HUDUnitReward Chest => HUDUnitReward.Instance!;

    /// <summary>
    /// The index is the type less 231: 237 gives 6 and 239 gives 8. 240 and 241 would give 9 and
    /// 10, but fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(231, 0)]
    [InlineData(232, 1)]
    [InlineData(237, 6)]
    [InlineData(239, 8)]
    [InlineData(240, 0)]
    [InlineData(241, 0)]
    public void AUnitsRewardIsFoundByItsPositionFrom231AndAnyOtherTypeTakesTheFirst(int unitType, int index) =>
        Assert.Equal(index, HUDUnitReward.RewardIndex(unitType));

    [Fact]
    public void TheChestShowsTheKeysOfThePartsBoughtTurnsTheNextAndSlidesAwayAfterTheDeselection()
    {
        using var game = Start();
        var resort = Resort();
        Buy(game, resort, 1);
        Buy(game, resort, 2);
        // Buy runs two seconds after its tick, long enough for the chest to have left the screen
        // again.
        Assert.Equal(HUDUnitReward.AwayY, Chest.AnchoredY);

        var mapSide = game.Get<MainCanvasController>().LeftSide;
        // Kept before the selection, because the map's left side moves off while the chest is
        // shown and must return to exactly this place.
        var home = mapSide.Position;
        resort.OnSelect();
        game.Run(0.5f);
        Assert.Equal(("idle_2", HUDUnitReward.ShownY), (Chest.RewardGraphic.ClipOn(0), Chest.AnchoredY));
        Assert.Equal(home.X - HUDUnitReward.MapSideAway, mapSide.Position.X, 0.01f);

        Preview(resort, 3);
        // The unit is selected already, so the part is previewed and ticked here without Buy,
        // which would also run past the moment when the key turns.
        resort.UnitItem!.TickButtonPressed();
        game.Run(0.5f);
        Assert.Equal(("key_3", HUDUnitReward.ShownY), (Chest.RewardGraphic.ClipOn(0), Chest.AnchoredY));
        game.Run(1.5f);
        Assert.Equal(HUDUnitReward.AwayY, Chest.AnchoredY);
        Assert.Equal(home, mapSide.Position);
        Assert.False(Chest.isLastUnitItem);
    }

    [Fact]
    public void TheFourthPartOpensTheChestWhichGrantsItsRewardOnceAtOnceAndItsExitCreditsThatPartsXp()
    {
        using var game = Start();
        var resort = Resort();
        foreach (var type in (int[])[1, 2, 3])
            Buy(game, resort, type);
        // Lets the third purchase finish, so that the balances and the XP listener below start
        // from a quiet map.
        game.Run(3);
        // The same record is read again after the purchase, so the starting amounts are copied
        // into locals first.
        var owned = game.Owned();
        var (gems, hammers) = (owned.Gems, owned.HammerBoosterCount);
        var gains = Gains();

        // With no settling time the checks below see the state straight after the tick: the reward
        // is owned before the chest has finished opening.
        Buy(game, resort, 4, settle: 0);
        Assert.Equal((gems + 20, hammers + 1), (owned.Gems, owned.HammerBoosterCount));
        Assert.True(Chest.isLastUnitItem);
        Assert.True(Chest.ImageObject.IsActive);
        Assert.Equal((typeof(Node), 0), (Chest.ImageObject.GetType(), Chest.ImageObject.Children.Count));
        Assert.True(Chest.RewardBoxObject.Count >= 3);

        // The box lays the items out at 2.5 s after the lid opens; the exit waits for it, and the deselection leaves the chest open.
        game.Run(2);
        Assert.False(Chest.buttonObject.IsActive);
        Assert.Equal(HUDUnitReward.ShownY, Chest.AnchoredY);
        game.RunUntil(() => Chest.buttonObject.IsActiveInTree, 5);
        // One controller for each of the resort's two reward items.
        Assert.Equal(2, Chest.RewardBoxObject[2].FindAll<RewardItemController>().Count());
        // Laying the items out only shows them; the balances must not rise a second time.
        Assert.Equal((gems + 20, hammers + 1), (owned.Gems, owned.HammerBoosterCount));
        // The fourth part's XP is held back until the exit is tapped, so nothing has been credited
        // yet.
        Assert.Empty(gains);

        game.Tap("ChestExit");
        game.Run(2);
        Assert.Equal([Part(resort, 4).XpReward], gains);
        Assert.Equal((HUDUnitReward.AwayY, false, 0), (Chest.AnchoredY, Chest.isLastUnitItem, Chest.RewardBoxObject[2].Children.Count));
        Assert.All(Chest.RewardBoxObject, node => Assert.False(node.IsActive));
        Assert.Equal((gems + 20, hammers + 1), (owned.Gems, owned.HammerBoosterCount));

        // A finished unit's chest does not come again.
        resort.OnSelect();
        game.Run(1);
        Assert.Equal(HUDUnitReward.AwayY, Chest.AnchoredY);
    }

    [Fact]
    public void AGameLeftWhileTheChestOpensKeepsItsReward()
    {
        var game = Start();
        var resort = Resort();
        foreach (var type in (int[])[1, 2, 3])
            Buy(game, resort, type);
        var hammers = game.Owned().HammerBoosterCount;

        // Half a second falls well before the exit appears, so the game restarts while the chest
        // is still opening.
        Buy(game, resort, 4, settle: 0.5f);
        using var again = game.Restart();
        again.ReachMap();

        Assert.Equal(hammers + 1, again.Owned().HammerBoosterCount);
    }

    [Fact]
    public void TwoChestsOpenedOneAfterTheOtherCreditEachLastPartsXpOnceAtEachExit()
    {
        using var game = Start();
        var hotelRecord = new UnitAbstractData(Hotel, 500, new Point2INT(60, 60))
        {
            BuildingType = BuildingType.Unit,
            unitItems = [.. Enumerable.Range(1, 4).Select(part => new UnitItemAbstractData(part, 0, false))],
        };
        // The hotel is added to the map by its record; the step comes before the lookup by type
        // and id 500.
        ForeGroundLayer.Instance!.PutBuilding(hotelRecord, save: true);
        game.Step();
        var hotel = (Unit)ForeGroundLayer.Instance.GetBuilding(Hotel, 500)!;
        var gains = Gains();

        foreach (var unit in (Unit[])[Resort(), hotel])
        {
            foreach (var type in (int[])[1, 2, 3, 4])
                Buy(game, unit, type);
            game.RunUntil(() => Chest.buttonObject.IsActiveInTree, 5);
            // Drops the XP that the first three parts brought, so the list then holds only what
            // the exit credits.
            gains.Clear();
            game.Tap("ChestExit");
            game.Run(2);
            Assert.Equal([Part(unit, 4).XpReward], gains);
        }

        // A credit that came late or twice would add an entry to the list during these seconds.
        game.Run(5);
        Assert.Equal([Part(hotel, 4).XpReward], gains);
    }

    private static GameDriver Start()
    {
        // The map scene gets an altered copy of the reward data that the parent scope resolves.
        var game = MapPlayer.Start(20, launch: new LaunchOptions
        {
            MapScene = bindings => bindings.Instance(Rewards(bindings.Parent.Resolve<MetaRewardsData>())),
        });
        // Enough coins for every part the tests buy, up to eight across two units.
        game.Saved().ResourcesData.Coins = 20_000;
        return game;
    }

    private static MetaRewardsData Rewards(MetaRewardsData design)
    {
        // One plain gem for each of the types 231 to 239, so that a chest which picked the wrong
        // entry would grant a different amount; the resort's and the hotel's entries are then
        // replaced.
        var units = Enumerable.Range(231, 9).Select(type => new UnitRewardData($"{type}", [new ShopItem(ResourceType.Gem, 1)])).ToList();
        units[HUDUnitReward.RewardIndex(UnitItem.RESORT_TYPE)] = new UnitRewardData("232", ResortReward);
        units[HUDUnitReward.RewardIndex(Hotel)] = new UnitRewardData("234", HotelReward);
        // The XP levels that the parts bring pay nothing here, so that what the player owns counts the chest's reward alone.
        return design with { UnitRewards = units, XpRewards = [] };
    }

    private static Unit Resort() => (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;

    private static UnitItemProperties Part(Unit unit, int type) => unit.UnitItem!.UnitItemProperties.Single(part => part.Type == type);

    private static void Preview(Unit unit, int type) => unit.UnitItem!.ChangeVariation(Part(unit, type), 1, variationChanged: true);

    // The XP that each gain brings, purchases' and the chest's alike, as the HUD credits it; the resort's own reward is none.
    private static List<int> Gains()
    {
        // The caller gets the live list, which keeps growing with later gains until it is cleared.
        var gains = new List<int>();
        PlayerXp.Instance.onIncreaseXp += (amount, _, _) =>
        {
            if (amount != 0)
                gains.Add(amount);
        };
        return gains;
    }

    /// <summary>
    /// Selects the unit, gives the selection half a second, previews the part and ticks it. The
    /// caller sets settle, the seconds run after the tick, to look at an earlier moment of the
    /// chest.
    /// </summary>
    private static void Buy(GameDriver game, Unit unit, int type, float settle = 2)
    {
        unit.OnSelect();
        game.Run(0.5f);
        Preview(unit, type);
        unit.UnitItem!.TickButtonPressed();
        game.Run(settle);
    }
}
