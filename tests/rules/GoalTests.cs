/*
 * Checks how hits, falls and blasts turn into progress on a level's goals, and when that progress
 * moves on to the next region or wins. Small boards written as text are struck or matched, and the
 * goal counts are read straight after. There are two counts to keep apart: the goal itself, which
 * drops at the hit, and the value shown to the player, which for some pieces drops later, when the
 * flying icon arrives.
 */
namespace Pebblemoor.Tests;

/// <summary>What counts toward a goal, and when.</summary>
public sealed class GoalTests
{
    /// <summary>
    /// The last argument is the number of blasts the piece survives plus one. A statue with 3 must
    /// leave the goal at 5 after the first and second hit and bring it to 4 on the third.
    /// </summary>
    [Theory]
    [InlineData("box", "2", TargetItem.Box, 2)]
    [InlineData("chain", "rX", TargetItem.Chain, 2)]
    [InlineData("cherry", "CJ", TargetItem.Cherry, 2)]
    [InlineData("cookie", "K", TargetItem.Cookie, 2)]
    [InlineData("pistachio", "P", TargetItem.Pistachio, 2)]
    [InlineData("ice", "rI", TargetItem.Ice, 2)]
    [InlineData("statue", "T", TargetItem.Statue, 3)]
    [InlineData("suds", "s", TargetItem.Suds, 1)]
    [InlineData("oil", ".~", TargetItem.Oil, 1)]
    [InlineData("pink", "k", TargetItem.PinkBead, 1)]
    public void APieceCountsAtTheHitThatEndsItAndItsIconFollows(string goal, string cell, TargetItem kind, int hits)
    {
        using var level = Boards.Start($"{cell} - B", $"goals {goal} 5");
        for (var hit = 1; hit <= hits; hit++)
        {
            level.Strike(0, 0, new SlotHitData { IsExplosive = true });
            Assert.Equal(hit < hits ? 5 : 4, level.Goals[kind]);
        }

        var targets = level.Get<TargetData>();
        var flies = kind is TargetItem.Cherry or TargetItem.Statue or TargetItem.PinkBead;
        Assert.Equal(flies ? 5 : 4, targets.RemainedTargetItemsTextView[kind].Value);
        // Splits the two readings of the shown value. For a cherry, a statue or a pink bead it is
        // still 5 before this call and 4 after it, so the icons must have landed by the time the
        // call returns.
        level.CheckNothingIsLeftBehind();
        Assert.Equal(4, targets.RemainedTargetItemsTextView[kind].Value);

        Dictionary<int, int>[] layerTotals =
        [
            targets.RegionIndexToAllBoxesLayers, targets.RegionIndexToAllChainsLayers, targets.RegionIndexToAllJelliesLayers,
            targets.RegionIndexToAllCookiesLayers, targets.RegionIndexToAllIcesLayers,
        ];
        // The totals of layers must be back at zero for region 0 once the piece is gone; a missing
        // entry counts as zero.
        Assert.All(layerTotals, totals => Assert.Equal(0, totals.GetValueOrDefault(0)));
    }

    [Fact]
    public void TheLastMoveWinsWithAStatueThatIsStillInTheAir()
    {
        using var level = Boards.Start("H T", "legend\n  T statue 2\nmoves 1\ngoals statue 1");

        level.Fire(0, 0);

        Assert.Equal(LevelState.Win, level.State);
    }

    [Fact]
    public void ADoughnutIsCollectedWhereItLands()
    {
        using var level = Boards.Start("D - - - / r_ r g r", "goals doughnut 2");

        // Clearing the reds drops the doughnut onto 0,0, the cell marked with an underscore, where
        // it is taken. The goal falls from 2 to 1 and no doughnut is left to come.
        level.MatchReds();

        Assert.Equal((". - - - / . . . g", 1), (level.Rows(), level.Goals[TargetItem.DropDownDoughnut]));
        Assert.Equal(0, level.Get<TargetData>().AvailableDropDownItemsCount);
    }

    [Fact]
    public void EachRegionCountsItsOwnGoalAndALevelWideGoalKeepsTheLastOneGoing()
    {
        using var level = Boards.Start(
            "r r g r 6 - r r g r - b b y b",
            "region 0,0..4,0\ngoals red 2\nregion 6,0..14,0\ngoals red 3\nlevel-goals blue 3");

        level.MatchReds();
        Assert.Equal((1, 3), (level.Get<LevelData>().CurrentRegion, level.Goals[TargetItem.RedBead]));
        // The reds cleared are at 0 to 2 and the green ends up at 3, so the match does not touch
        // the box at 4. Its change must come from the end of the region.
        Assert.NotEqual("6", level.At(4, 0));

        level.Swap(9, 0, Side.Left);
        // Both regions are finished here, yet the level goes on because the level-wide goal of
        // three blues is still open.
        Assert.Equal((LevelState.Waiting, 0), (level.State, level.Goals[TargetItem.RedBead]));

        level.Swap(14, 0, Side.Left);
        Assert.Equal(LevelState.Win, level.State);
    }

    /// <summary>
    /// Goals are tried in the order they are listed, then the level-wide ones. A rocket pair gives
    /// 2 units to a rocket goal listed first, a rainbow with a rocket gives 1 to a rainbow goal,
    /// and a line blaster fits neither rocket nor bomb and gives none.
    /// </summary>
    [Theory]
    [InlineData("rocket 5, explosive 5", ExplosiveItemType.RocketRocketCombination, TargetItem.Rocket, 2)]
    [InlineData("explosive 5, rocket 5", ExplosiveItemType.RocketBombCombination, TargetItem.RainbowRocketLineblasterBomb, 2)]
    [InlineData("red 5, bomb 5", ExplosiveItemType.BlasterBombCombination, TargetItem.Bomb, 2)]
    [InlineData("bomb 5\nlevel-goals rainbow 5", ExplosiveItemType.RainbowRocketCombination, TargetItem.Rainbow, 1)]
    [InlineData("rocket 5, bomb 5", ExplosiveItemType.VerticalLineBlaster, TargetItem.None, 0)]
    public void ABlastCountsForTheFirstGoalThatAsksForIt(string goals, ExplosiveItemType fired, TargetItem kind, int units)
    {
        using var level = Boards.Start("r", $"goals {goals}");

        Assert.Equal((kind, units), level.Get<TargetData>().GetExplosiveItemTarget(fired));
    }

    /// <summary>
    /// Reds need ten units and doughnuts get by with two. Fifteen units bring one word and not two,
    /// and a goal of 9 brings none, however many units are sent to it.
    /// </summary>
    [Theory]
    [InlineData("red 20", TargetItem.RedBead, 9, 0)]
    [InlineData("red 20", TargetItem.RedBead, 10, 1)]
    [InlineData("red 20", TargetItem.RedBead, 15, 1)]
    [InlineData("red 9", TargetItem.RedBead, 15, 0)]
    [InlineData("doughnut 5", TargetItem.DropDownDoughnut, 2, 1)]
    public void AMoveThatReachesManyGoalsIsPraisedOnce(string goal, TargetItem kind, int units, int words)
    {
        using var level = Boards.Start("B", $"goals {goal}");
        for (var unit = 0; unit < units; unit++)
            level.Get<TargetData>().DecrementRemainedTargetItem(kind);

        level.Game.Run(0.5f);
        Assert.Equal(words, level.Game.Scene.Children.OfType<EncouragementController>().Count());

        level.Game.Run(1);
        Assert.False(level.Game.Shows<EncouragementController>());
    }
}
