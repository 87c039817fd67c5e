/*
 * Plays boosters through the HUD's buttons on tiny boards and compares the rows that are left, the
 * counts owned and the armed state. A press on a booster's button arms it, or offers it for sale
 * when none is owned, and a click or drag on the board then uses it. The last two tests instead
 * set up power-ups or an event before the level opens and count what was planted. Rows are written
 * from top to bottom, and "." is an empty cell.
 */
namespace Pebblemoor.Tests;

/// <summary>Buying, arming, cancelling and using the boosters, and what is planted before the first move.</summary>
public sealed class BoosterTests
{
    /// <summary>
    /// The count ends at 2 because the purchase brings three and the use takes one, while the 20
    /// moves stay whole. LineBlast at 1,1 clears the middle row and the middle column; the left b
    /// and the right y drop, and the y goes on into the emptied middle column, which gives "r y r"
    /// at the bottom.
    /// </summary>
    [Theory]
    [InlineData("Hammer", ResourceType.HammerBooster, "b . y / y g b / r b r")]
    [InlineData("LineBlast", ResourceType.LineBlastBooster, ". . . / b . . / r y r")]
    [InlineData("Hand", ResourceType.HandBooster, "b g y / p y b / r b r")]
    public void ABoosterIsBoughtArmedAndUsedWithoutAMove(string name, ResourceType resource, string expected)
    {
        using var level = Start("b g y / y p b / r b r");
        level.Owned().HammerBoosterCount = level.Owned().LineBlastBoosterCount = level.Owned().HandBoosterCount = 0;
        level.Owned().Gems = 1000;

        level.Press($"{name}Button");
        level.Press("Buy");
        level.Game.Run(0.5f);
        if (name == "Hand")
            level.Drag(1, 1, Side.Left);
        else
            level.Click(1, 1);
        level.WaitForBoard();

        Assert.Equal(expected, level.Rows());
        Assert.Equal((2, 20), (level.Owned().GetCountRx(resource).CurrentValue, level.Moves));
        Assert.False(level.Get<BoosterData>().IsBoosterActive);
    }

    /// <summary>
    /// The click that cancels must do nothing else: the hand is not armed and the settings do not
    /// open, as the screen is still Board at the end.
    /// </summary>
    [Theory]
    [InlineData("HammerButton")]
    [InlineData("HandButton")]
    [InlineData("SettingsButton")]
    [InlineData(null)]
    public void AClickOffTheBoardOrEscapePutsTheBoosterBack(string? clicked)
    {
        using var level = Start("r r g r");
        var hammers = level.Owned().HammerBoosterCount;
        level.Press("HammerButton");

        if (clicked is null)
            level.Game.Press(Key.Escape);
        else
            level.Game.ClickAt(level.Game.Scene.Find(clicked)!.ScreenPosition);
        Assert.False(level.Get<BoosterData>().IsBoosterActive);
        // Runs with no booster armed, and the click on a bead after it must neither strike the
        // bead nor spend a hammer.
        level.Get<DestroyBoosterUISystem>().Operate();
        level.Click(0, 0);
        level.Game.Run(1);

        Assert.Equal(("r r g r", hammers, CoreSceneState.Board), (level.Rows(), level.Owned().HammerBoosterCount, level.CurrentScreen));
    }

    [Theory]
    [InlineData(false, "Escape")]
    [InlineData(true, "Escape")]
    [InlineData(true, "Buy")]
    public void TheBuyPopupArmsOrClosesAndStaysInTheLevel(bool visitsShop, string act)
    {
        using var level = Start("r r g r");
        level.Owned().HammerBoosterCount = level.Owned().Gems = 0;
        level.Press("HammerButton");
        level.WaitForPopup<BuyItemPopupController>();
        // With no gems, "Buy" leads to the shop; the popup must still be there after it closes,
        // and work with the gems granted below.
        if (visitsShop)
        {
            level.Press("Buy");
            level.CloseShop();
        }

        level.Owned().Gems = 1000;
        level.Act(act);

        Assert.Equal((CoreSceneState.Board, false), (level.CurrentScreen, level.Game.Shows<BuyItemPopupController>()));
        Assert.Equal(act == "Buy", level.Get<BoosterData>().IsBoosterActive);
    }

    /// <summary>
    /// Starts through Boards directly, since this class's own Start picks a level where the
    /// boosters are already open.
    /// </summary>
    [Fact]
    public void ALockedBoosterOnlyTellsWhenItOpens()
    {
        using var level = Boards.Start("r r g r");
        level.Press("HandButton");
        level.Press("HammerButton");

        var opensAt = level.Get<DesignConfigs>().HammerBossterUnlockLevel;
        // Single fails if two texts contain a line break, so the hammer's message must have
        // replaced the hand's.
        Assert.Equal($"در مرحله {opensAt}\n باز می شود", level.Game.TextsOf().Single(text => text.Contains('\n')));
        Assert.False(level.Get<BoosterData>().IsBoosterActive);
    }

    /// <summary>
    /// A blow on HX only turns it into Hx, and the explosive stays. LineBlast on the empty cell 1,0
    /// sweeps the bottom row and sets off V at 0,0, which clears its own column and the g in it, so
    /// that only p is left to fall.
    /// </summary>
    [Theory]
    [InlineData("Hammer", "b H y", ". . .")]
    [InlineData("Hammer", "b HX y", "b Hx y")]
    [InlineData("LineBlast", "g . p / V . y", ". . . / . . p")]
    [InlineData("LineBlast", "g . p / VX . y", ". . . / Vx g p")]
    [InlineData("LineBlast", "b g y / r V b", ". . . / b . y")]
    public void ABlowFiresTheExplosivesThatNothingHolds(string name, string rows, string expected)
    {
        using var level = Start(rows);
        level.Press($"{name}Button");
        level.Click(1, 0);
        level.WaitForBoard();

        Assert.Equal(expected, level.Rows());
    }

    [Fact]
    public void ABlowOutsideTheRegionIsRefusedAndTheGoalsLeftAtEachUseAreAveraged()
    {
        using var level = Start("r g r - b g b", "region 0,0..2,0\ngoals red 8\nregion 4,0..6,0\ngoals blue 4");
        var hammers = level.Owned().HammerBoosterCount;
        level.Press("HammerButton");
        level.Click(4, 0);
        level.WaitForBoard();
        // A refused blow costs nothing and leaves the hammer armed, so the next click needs no new
        // press of the button.
        Assert.Equal((hammers, true), (level.Owned().HammerBoosterCount, level.Get<BoosterData>().IsBoosterActive));

        level.Click(0, 0);
        level.WaitForBoard().Press("HammerButton");
        level.Click(2, 0);

        // Goals are summed over both regions before each blow lands: 8 + 4 = 12 at the first, 11
        // once a red bead is gone, and (12 + 11) / 2 = 11.5.
        Assert.Equal(11.5f, level.Get<CoreLevelAnalyticsData>().AverageRemainedTargetOnHammerBooster);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ChosenPowerUpsAreSpentAndPlantedIfTheyAreOwned(int owned)
    {
        // The callback runs before the level opens, because the counts and choices must be in
        // place when the board is planted.
        using var level = ScreenLevels.Start(prepare: game =>
        {
            var saved = game.Owned();
            saved.BombBlasterPowerUpCount = saved.RainbowPowerUpCount = saved.DoubleRocketPowerUpCount = owned;
            foreach (var powerUp in Enum.GetValues<PowerUpType>())
                game.Get<PreLevelData>().IsPowerUpActive[powerUp] = true;
        });

        Assert.Equal((owned, owned), (level.CountOnBoard(ExplosiveItemType.Bomb), level.CountOnBoard(ExplosiveItemType.Rainbow)));
        Assert.Equal(owned, level.CountOnBoard(ExplosiveItemType.HorizontalLineBlaster, ExplosiveItemType.VerticalLineBlaster));
        Assert.Equal(owned > 0, level.Get<LevelData>().HasDoubleRocket);
        Assert.True(level.Owned() is { BombBlasterPowerUpCount: 0, RainbowPowerUpCount: 0, DoubleRocketPowerUpCount: 0 });
    }

    /// <summary>
    /// Two rockets come in both cases, so they are planted ahead of the rest; with only two beads
    /// in the row, planting ends after them.
    /// </summary>
    [Theory]
    [InlineData("r g b y r g b y", 4)]
    [InlineData("r g 1", 2)]
    public void TheParrotPlantsItsStepsRewardWhileThereAreBeads(string row, int planted)
    {
        using var level = Boards.Start(row, prepare: game => game.EnterParrotEvent(step: 4, iteration: 0));

        Assert.Equal(planted, level.Inventory.Item.IndexToItem.Count - level.CountOnBoard(ExplosiveItemType.None));
        Assert.Equal(2, level.CountOnBoard(ExplosiveItemType.Rocket));
    }

    private static LevelDriver Start(string rows, string statements = "") => Boards.Start(rows, statements, number: ScreenLevels.Late);
}
