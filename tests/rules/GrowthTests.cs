/*
 * Checks the one-cell spread of suds and oil that follows a move, by comparing whole rows of text
 * before and after a match of reds. Spread depends on what the move touched, on the neighbours
 * that can be taken, on region borders and on whether the level is already won. Growth also feeds
 * back into the goals, which rise with it.
 */
namespace Pebblemoor.Tests;

/// <summary>When and where suds and oil spread.</summary>
public sealed class GrowthTests
{
    /// <summary>
    /// In `b s y` either neighbour could be taken and the right one is, giving `b s s`; when a box
    /// stands on the right, growth turns left. Ice and doughnuts block suds. Hitting any suds in
    /// the move, even one that stays, stops all suds, and clearing one oil cell stops all oil.
    /// </summary>
    [Theory]
    [InlineData("r r g r - b s y", ". . . g - b s s")]
    [InlineData("r r g r - B s K", ". . . g - s s K")]
    [InlineData("r r g r - bi s D", ". . . g - bi s D")]
    [InlineData("r r g r - s b - S y", ". . . g - s b - S s")]
    [InlineData("r r g r - s b - S 1", ". . . g - s s - S 1")]
    [InlineData("s . . . - s b / r r g r - - -", ". . . . - s b / . . . g - - -")]
    [InlineData("S - - - - s b / r r g r - - -", "S - - - - s b / . . . g - - -")]
    [InlineData("r r g r - b y~ k", ". . . g - b y~ k~")]
    [InlineData("r r g r - b y~ 1", ". . . g - b~ y~ 1")]
    [InlineData("r~ r g r - b y~ k", ". . . g - b y~ k")]
    public void SudsAndOilTakeOneCellAfterAMoveThatLeftThemAlone(string board, string after)
    {
        using var level = Boards.Start(board);

        level.MatchReds();

        Assert.Equal(after, level.Rows());
    }

    [Theory]
    [InlineData("goals suds 1, oil 1, blue 5")]
    [InlineData("goals blue 5\nlevel-goals suds 1, oil 1")]
    public void WhatGrowsMustBeClearedTooAndTheBeadUnderItDoesNotCount(string goals)
    {
        using var level = Boards.Start("r r g r - s b - y~ k", goals);

        level.MatchReds();

        var targets = level.Get<TargetData>();
        var open = targets.GetRegionAndNonRegionSpecificRemainedTargetData();
        // Each goal of 1 rises to 2 with the new cell. The blue bead that the suds swallowed
        // leaves its own goal at 5.
        Assert.Equal((2, 2, 5), (open[TargetItem.Suds], open[TargetItem.Oil], open[TargetItem.BlueBead]));
        Assert.Equal(2, targets.RemainedTargetItemsTextView[TargetItem.Suds].Value);
    }

    /// <summary>
    /// The doughnut is collected after the first fall and causes a second. In the first case growth
    /// on both falls would give `s s s`. In the second, the match clears a suds cell, and that must
    /// hold back growth after the second fall too.
    /// </summary>
    [Theory]
    [InlineData("D - - - - - - - / r_ r g r - s b y", ". - - - - - - - / . . . g - s s y")]
    [InlineData("D - s - - - - - / r_ r g r - s b y", ". - . - - - - - / . . . g - s b y")]
    public void TheSecondFallOfAMoveBringsNoGrowthOfItsOwn(string board, string after)
    {
        using var level = Boards.Start(board, "goals doughnut 2");

        level.MatchReds();

        Assert.Equal(after, level.Rows());
    }

    [Fact]
    public void NothingGrowsOnALevelThatIsWon()
    {
        using var level = Boards.Start("r~ r g r - b y~ k - s b", "moves 1\ngoals red 3, oil 1");

        // The match clears an oil cell, which would keep oil still anyway, so the untouched `s b`
        // is what shows that a win stops growth.
        level.MatchReds();

        Assert.Equal((LevelState.Win, ". . . g - b y~ k - s b"), (level.State, level.Rows()));
    }

    [Fact]
    public void OilStaysInItsRegion()
    {
        // Cell 6 is the sole neighbour that the oil at 5 has, and it belongs to the other region,
        // so there is nowhere to grow.
        using var level = Boards.Start("r r g r - y~ k", "region 0,0..5,0\ngoals red 9\nregion 6,0\ngoals blue 9");

        level.MatchReds();

        Assert.Equal("k", level.At(6, 0));
    }
}
