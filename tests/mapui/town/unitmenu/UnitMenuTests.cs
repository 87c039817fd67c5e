using System.Text.RegularExpressions;

namespace Pebblemoor.Tests;

/// <summary>The menu of a selected large building on the real map: which part's tab it opens on, what its open button offers, what a
/// locked tab asks, and how it follows the selection from one building to another.</summary>
public sealed class UnitMenuTests
{
    private const int Hotel = 234;

    /// <summary>The match-3 levels that the resort's parts need won, from the design data.</summary>
    private static readonly int[] ResortLevels = [.. ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File).Units
        .Single(unit => unit.Type == UnitItem.RESORT_TYPE).parts.Select(part => part.RequiredCoreLevel)];

    [Fact]
    public void AUnitWithItsFirstPartBoughtOpensOnTheSecondWithItsPriceAndXpAndPreviewsItsFirstStyle()
    {
        using var game = MapPlayer.Start(OnOffer(1));
        var resort = Resort(bought: 1);
        var (menu, pool) = (Menu, resort.UnitItem!.UnitItemProperties[1]);

        resort.OnSelect();
        game.Run(1);

        Assert.True(menu.menuDrawer.IsOpen);
        Assert.Same(menu.menuDrawer, HUDFooterManager.Instance!.CurrentDrawer);
        Assert.Equal("استراحتگاه", menu.unitTitle.Text);
        Assert.Equal(UnitMenuDrawer.SelectedTabSprite, menu.TabButtons[1].Face.Picture);
        Assert.Equal(
            [UnitMenuDrawer.DefaultTabSprite, UnitMenuDrawer.DefaultTabSprite, UnitMenuDrawer.DefaultTabSprite],
            new[] { 0, 2, 3 }.Select(i => menu.TabButtons[i].Face.Picture));
        Assert.True(game.CanClick(menu.openButton));
        Assert.Equal($"{pool.RequiredGold}", menu.openButtonText.Text);
        var typesetter = new Typesetter(FontSet.FromSystem());
        var gain = Blots(typesetter, $"+{pool.XpReward}");
        var shown = Blots(typesetter, menu.addXpText.Text)[^gain.Count..];
        Assert.All(gain.Zip(shown), pair => Assert.InRange(pair.First - pair.Second, -2, 2));
        Assert.True(menu.openBorder.IsActive && !menu.defaultBorder.IsActive);
        Assert.Equal(1, pool.tempVariation);
        Assert.Equal("unit_2_1", resort.Rotation0!.Find<Rig>()!.ClipOn(2));
        Assert.Equal([true, false, false], menu.buttons.Select(button => button.SelectionMark.IsActive));
        Assert.Equal(
            ["town/unit-menu/resort-lobby-on", "town/unit-menu/resort-pool-off", "town/unit-menu/resort-cabanas-off"],
            menu.TabCards.Take(3).Select(card => card.MainImage!.Picture));
        Assert.Equal([false, false, true, true], menu.TabCards.Select(card => card.MoreImages[0].IsActive));
        Assert.Equal(
            ["town/unit-menu/resort-pool-1", "town/unit-menu/resort-pool-2", "town/unit-menu/resort-pool-3"],
            menu.buttons.Select(button => button.Card.MainImage!.Picture));
    }

    [Fact]
    public void AUnitWithEveryPartBoughtOpensOnItsLastTabWithNoOpenButton()
    {
        using var game = MapPlayer.Start(40);
        var resort = Resort(bought: 4);

        resort.OnSelect();
        game.Run(1);

        Assert.Equal(UnitMenuDrawer.SelectedTabSprite, Menu.TabButtons[3].Face.Picture);
        Assert.False(Menu.openButton.IsActiveInTree);
        Assert.True(game.CanClick(Menu.TickButton) && game.CanClick(Menu.CancelButton));
        Assert.True(Menu.defaultBorder.IsActive && !Menu.openBorder.IsActive);
        Assert.All(Menu.TabCards, card => Assert.False(card.MoreImages[0].IsActive));

        Menu.ChangeTab(2);
        Assert.Equal(UnitMenuDrawer.SelectedTabSprite, Menu.TabButtons[1].Face.Picture);
        Assert.Equal("town/unit-menu/resort-pool-3", Menu.buttons[2].Card.MainImage!.Picture);
    }

    [Fact]
    public void EveryPartOfEveryLargeBuildingHasItsTabIconsAndAPictureForEachStyle()
    {
        var design = ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File);
        var missing = design.Units.SelectMany(UnitMenuArt.PicturesOf).Where(picture => !ContentStore.Default.Exists($"art/{picture}.svg"));

        Assert.Empty(missing);
        Assert.Equal(design.Units.Sum(unit => unit.parts.Sum(part => 2 + (2 * part.Variations.Count))),
            design.Units.SelectMany(UnitMenuArt.PicturesOf).Distinct().Count());
    }

    /// <summary>A style's card draws the part's own picture in that style: besides the colours of the card itself, which every card
    /// has, it holds every colour that only that style's picture has and none that only another style's has; its dimmed card keeps
    /// none of the part's colours but greys. Both are painted only once the menu shows them, never ahead with the game's drafts.</summary>
    [Fact]
    public void EachStyleCardDrawsItsPartInThatStyleAndItsDimmedCardInGreys()
    {
        var design = ContentStore.Default.Load<PropertiesContainer>(PropertiesContainer.File);
        var cards = design.Units.SelectMany(unit => unit.parts.SelectMany((part, i) => Enumerable.Range(1, part.Variations.Count)
            .Select(style => (unit, part, index: i + 1, style,
                lit: ColoursOf(UnitMenuArt.StylePicture(unit, part, style, active: true)),
                dimmed: ColoursOf(UnitMenuArt.StylePicture(unit, part, style, active: false)))))).ToList();
        var frame = cards.Select(card => card.lit).Aggregate((a, b) => [.. a.Intersect(b)]);
        var dimmedFrame = cards.Select(card => card.dimmed).Aggregate((a, b) => [.. a.Intersect(b)]);
        var wrong = new List<string>();
        foreach (var (unit, part, index, style, lit, dimmed) in cards)
        {
            var pictures = Enumerable.Range(1, 3).Select(v => ColoursOf($"town/{BuildingArt.ArtOf(unit)}-{index}-{v}-0")).ToList();
            var only = pictures
                .Select((colours, i) => colours.Where(c => pictures.Where((_, j) => j != i).All(other => !other.Contains(c))).ToList())
                .ToList();
            var own = (style - 1) % 3;
            var drawn = lit.Except(frame).ToHashSet();
            if (!only[own].Except(frame).All(drawn.Contains) || only.Where((_, i) => i != own).Any(colours => colours.Any(drawn.Contains)))
                wrong.Add($"{unit.Name} {part.Name} {style}");
            if (dimmed.Except(dimmedFrame).Intersect(pictures.SelectMany(colours => colours)).Any(colour => !IsGrey(colour)))
                wrong.Add($"{unit.Name} {part.Name} {style} dimmed");
            if (new[] { true, false }.Select(active => UnitMenuArt.StylePicture(unit, part, style, active))
                .Any(picture => ContentStore.Default.Sprite(picture).HasDraft))
                wrong.Add($"{unit.Name} {part.Name} {style} drafted");
        }

        Assert.Empty(wrong);

        static HashSet<string> ColoursOf(string picture) =>
            [.. Regex.Matches(ContentStore.Default.ReadText($"art/{picture}.svg"), "#[0-9a-fA-F]{6}")
                .Select(match => match.Value.ToLowerInvariant())];

        static bool IsGrey(string colour)
        {
            var channels = Enumerable.Range(0, 3).Select(i => Convert.ToInt32(colour.Substring(1 + (2 * i), 2), 16)).ToList();
            return channels.Max() - channels.Min() <= 16;
        }
    }

    /// <summary>A tab locked by its level asks for the levels it lacks, and one locked only by the part before it asks nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 1)]
    [InlineData(2, 3, 2, 2)]
    [InlineData(3, 4, 3, 3)]
    [InlineData(3, 4, 1, 1)]
    [InlineData(0, 3, 0, 0)]
    public void ALockedTabAsksForTheLevelsThatItsPartStillNeeds(int bought, int tab, int levelsShort, int asked)
    {
        using var game = MapPlayer.Start(OnOffer(tab - 1) - levelsShort);
        var popup = ReachLevelPopUp.Instance!;
        var resort = Resort(bought);
        resort.OnSelect();
        game.Run(1);
        Assert.True(Menu.TabCards[tab - 1].MoreImages[0].IsActive);

        game.Click(Menu.TabButtons[tab - 1]);
        game.Run(0.2f);

        Assert.Equal(asked != 0, popup.IsShown);
        Assert.Equal(asked == 0 ? "" : Texts.Number(asked), popup.remainedLevel.Text);
    }

    [Fact]
    public void SelectingAnotherUnitWhileTheMenuIsOpenRefillsItForThatOneAndKeepsItsCloseUp()
    {
        using var game = MapPlayer.Start(12);
        var resort = Resort(bought: 0);
        var hotel = Place(game, Hotel, resort.Position + new Point2INT(0, 8));
        var drawer = Menu.menuDrawer;

        hotel.OnSelect();
        game.Run(1);
        Assert.Equal("هتل", Menu.unitTitle.Text);
        resort.OnSelect();
        game.Run(0.1f);
        Assert.Equal("هتل", Menu.unitTitle.Text);
        game.Run(1.5f);

        Assert.True(drawer.IsOpen && drawer.IsActiveInTree);
        Assert.Same(drawer, HUDFooterManager.Instance!.CurrentDrawer);
        Assert.Equal("استراحتگاه", Menu.unitTitle.Text);
        Assert.Same(resort.UnitItem, Menu.CurrentParts);
        Assert.Equal("town/unit-menu/resort-lobby-off", Menu.TabCards[0].MainImage!.Picture);
        Assert.Equal(12, ZoomHandler.Instance!.maxZoomAmount);

        resort.OnDeselect();
        game.Run(1.5f);
        Assert.False(drawer.IsOpen);
        Assert.Same(HUDFooterManager.Instance.mainFooterPanel, HUDFooterManager.Instance.CurrentDrawer);
        Assert.Equal(TownCamera.MaxZoom, ZoomHandler.Instance.maxZoomAmount);
    }

    /// <summary>The second unit is let go while the drawer is still sliding out to take it: its deselection has already dropped the
    /// previews, so the filling that the slide brings must not preview its part on offer again.</summary>
    [Fact]
    public void AUnitLetGoWhileTheMenuSlidesOverToItKeepsNoPreviewOfItsPartOnOffer()
    {
        using var game = MapPlayer.Start(12);
        var resort = Resort(bought: 0);
        var hotel = Place(game, Hotel, resort.Position + new Point2INT(0, 8));
        var lobby = resort.UnitItem!.UnitItemProperties[0];

        hotel.OnSelect();
        game.Run(1);
        resort.OnSelect();
        game.Run(0.1f);
        resort.OnDeselect();
        game.Run(1.5f);

        Assert.Equal(0, lobby.tempVariation);
        Assert.Null(resort.Rotation0!.Find<Rig>()!.ClipOn(1));
        Assert.False(Menu.menuDrawer.IsOpen);
        Assert.Same(HUDFooterManager.Instance!.mainFooterPanel, HUDFooterManager.Instance.CurrentDrawer);
    }

    /// <summary>A style of the part on offer is previewed and marked, and the open button keeps that part's price on a bought part's
    /// tab, whose styles then preview that part alone.</summary>
    [Fact]
    public void TappingAStyleOfAnUnboughtPartShowsItsPriceAndEachTabsStylesPreviewOnlyItsOwnPart()
    {
        using var game = MapPlayer.Start(OnOffer(1));
        var resort = Resort(bought: 1);
        var rig = resort.Rotation0!.Find<Rig>()!;
        resort.OnSelect();
        game.Run(1);

        game.Click(Menu.buttons[2].button);
        game.Run(0.2f);
        Assert.Equal("unit_2_3", rig.ClipOn(2));
        Assert.Equal([false, false, true], Menu.buttons.Select(button => button.SelectionMark.IsActive));
        Assert.Same(resort.UnitItem!.UnitItemProperties[1], Menu.unlockingProperty);

        game.Click(Menu.TabButtons[0]);
        game.Run(0.2f);
        Assert.True(game.CanClick(Menu.openButton));
        Assert.Equal($"{resort.UnitItem.UnitItemProperties[1].RequiredGold}", Menu.openButtonText.Text);
        Assert.Equal("town/unit-menu/resort-lobby-2", Menu.buttons[1].Card.MainImage!.Picture);
        game.Click(Menu.buttons[1].button);
        game.Run(0.2f);

        Assert.Equal(("unit_1_2", "unit_2_3"), (rig.ClipOn(1), rig.ClipOn(2)));
        Assert.Equal((2, 3), (resort.UnitItem.UnitItemProperties[0].tempVariation, resort.UnitItem.UnitItemProperties[1].tempVariation));
    }

    [Fact]
    public void TheStylesOfAPartWhoseLevelIsNotWonAreDimmedAndATapOnOneSwellsTheOpenButtonTwice()
    {
        using var game = MapPlayer.Start(1);
        var hotel = Place(game, Hotel, Resort(bought: 0).Position + new Point2INT(0, 8));
        hotel.OnSelect();
        game.Run(1);

        Assert.False(Menu.TickButton.IsActiveInTree);
        Assert.False(Menu.openButton.IsActiveInTree);
        Assert.Equal(["town/unit-menu/hotel-lobby-1-off", "town/unit-menu/hotel-lobby-2-off", "town/unit-menu/hotel-lobby-3-off"],
            Menu.buttons.Select(button => button.Card.MainImage!.Picture));
        game.Click(Menu.buttons[0].button);
        game.Run(0.25f);
        Assert.True(Menu.animationStarted);
        Assert.True(Menu.openButton.Scale.X > 1.01f);
        Assert.Null(hotel.Rotation0!.Find<Rig>()!.ClipOn(1));
        game.Run(2);
        Assert.False(Menu.animationStarted);
        Assert.Equal(Vector2.One, Menu.openButton.Scale);
    }

    [Fact]
    public void DuringTheFirstRunTutorialOnlyTheMiddleStyleReactsThenTheThirdThenAll()
    {
        using var game = MapPlayer.Start(1);
        ShopGuidance.TakeOutAnswers(game);
        var tutorial = game.Scene.Add(new TutorialRecorder());
        var resort = Resort(bought: 0);
        resort.OnSelect();
        game.Run(1);
        bool[] Reacting() => [.. Menu.buttons.Select(button => button.button.IsInteractable)];

        Assert.Equal([false, true, false], Reacting());
        Assert.False(Menu.TickButton.IsActiveInTree || Menu.openButton.IsActiveInTree);
        game.Click(Menu.buttons[1].button);
        game.Run(0.2f);
        Assert.Equal(["middle"], tutorial.Steps);
        Assert.Equal([false, false, true], Reacting());
        game.Click(Menu.buttons[2].button);
        game.Run(0.2f);

        Assert.Equal(["middle", "third"], tutorial.Steps);
        Assert.Equal([true, true, true], Reacting());
        Assert.True(Menu.openButton.IsInteractable);
        resort.OnDeselect();
        game.Run(1);
        Assert.Equal(["middle", "third", "pointer 5"], tutorial.Steps);
    }

    /// <summary>The second tap comes while the buttons rest, after the first has bought the part and let the unit go.</summary>
    [Fact]
    public void TheTickAndTheOpenButtonRestForAMomentAfterAPressSoThatADoubleTapBuysOnce()
    {
        using var game = MapPlayer.Start(OnOffer(1), prepare: start => start.Saved().ResourcesData.Coins = 1000);
        var resort = Resort(bought: 1);
        var pool = resort.UnitItem!.UnitItemProperties[1];
        resort.OnSelect();
        game.Run(1);

        game.Click(Menu.openButton);
        Assert.False(Menu.TickButton.IsInteractable || Menu.openButton.IsInteractable);
        game.Run(0.1f);
        game.ClickAt(Menu.openButton.ScreenBounds.Center);
        game.Run(HUDUnitMenu.ConfirmLockSeconds - 0.15f);
        Assert.False(Menu.openButton.IsInteractable);
        game.Run(0.1f);

        Assert.True(Menu.TickButton.IsInteractable && Menu.openButton.IsInteractable);
        Assert.True(pool.isUnlocked);
        Assert.Equal(1000 - pool.RequiredGold, game.Saved().ResourcesData.Coins);
    }

    private static HUDUnitMenu Menu => HUDUnitMenu.Instance!;

    /// <summary>The text's stretches of ink from the left, which shows where its plus has gone: a gain is written "+20" as those of
    /// the coins and gems are, with the plus at its number's left, also in a line that reads from the right.</summary>
    private static List<int> Blots(Typesetter typesetter, string text) =>
        TypesetterTests.Blots(typesetter.Set(text, new TextStyle(50, Color.White), new(2000, 200)));

    /// <summary>The saved current level at which the resort's part of this index is on offer: the next level after those it needs won.
    /// </summary>
    private static int OnOffer(int part) => ResortLevels[part] + 1;

    /// <summary>The map's resort with its first parts bought, as a saved record would give them.</summary>
    private static Unit Resort(int bought)
    {
        var resort = (Unit)ForeGroundLayer.Instance!.GetBuilding(UnitItem.RESORT_TYPE)!;
        foreach (var part in resort.UnitItem!.UnitItemProperties.Take(bought))
            (part.isUnlocked, part.currentVariation, part.tempVariation) = (true, 1, 1);
        return resort;
    }

    private static Unit Place(GameDriver game, int type, Point2INT cell)
    {
        var layer = ForeGroundLayer.Instance!;
        layer.PutBuilding(new UnitAbstractData(type, 90, cell) { BuildingType = BuildingType.Unit }, save: false);
        var unit = (Unit)layer.GetBuilding(type, 90)!;
        game.Step();
        return unit;
    }

    /// <summary>Stands in for the build shop's reach-level popup, and writes down what it is asked.</summary>
    /// <summary>Stands in for the tutorials' conductor while the first-run tutorial is under way.</summary>
    private sealed class TutorialRecorder : Node, IHudTutorials
    {
        public List<string> Steps { get; } = [];

        public bool HoldsXpDialog => false;

        public bool FirstRunTutorialStarted => true;

        public void LeftButtonPressed() => Steps.Add("left");

        public void MiddleButtonPressed() => Steps.Add("middle");

        public void ThirdButtonPressed() => Steps.Add("third");

        public void HideUnitMenuPointer(int index) => Steps.Add($"pointer {index}");
    }
}
