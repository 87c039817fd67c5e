/*
 * Runs match detection on boards written as text and checks the reported shapes, what a match
 * leaves behind and when a board is shuffled. Two tests call Operate directly and read
 * GamePlayData, so they play no move; the others drive swaps and level states through LevelDriver
 * and compare the printed rows. Board text lists the top row first, while y counts from the
 * bottom.
 */
namespace Pebblemoor.Tests;

/// <summary>Which shapes match, and what they leave behind.</summary>
public sealed class MatchTests
{
    [Theory]
    [InlineData("r r r", "Simple", "* o *")]
    [InlineData("r r r r", "VerticalLineBlaster", "* o * *")]
    [InlineData("r / r / r / r", "HorizontalLineBlaster", "* / * / o / *")]
    [InlineData("r r r r r r", "RainBow", "* * o * * r")]
    [InlineData(
        ". . r . . / . . r . . / r r r r r / . . r . . / . . r . .",
        "RainBow",
        ". . * . . / . . * . . / * * o r r / . . * . . / . . * . .")]
    [InlineData(". r . / r r r / . r .", "Simple", ". r . / * o * / . r .")]
    [InlineData("r . . . / r . . . / r . . . / r r r r", "Bomb", "r . . . / * . . . / * . . . / o * * r")]
    [InlineData(". r . . / . r . . / r r r r", "Bomb", ". * . . / . * . . / * o * *")]
    [InlineData("r r r / . r . / . r .", "Bomb", "* o * / . * . / . * .")]
    [InlineData("r r . / r r r", "Rocket", "* * . / o * *")]
    [InlineData("r r . . / r r r r", "VerticalLineBlaster", "r r . . / * o * *")]
    [InlineData("r . / r r", "", "r . / r r")]
    [InlineData("r r r rj r r", "Simple", "* o * rj r r")]
    [InlineData("r ri rx", "Simple", "* o *")]
    [InlineData("r r - r r K r", "", "r r - r r K r")]
    [InlineData("r r r g g g", "Simple Simple", "* o * * o *")]
    public void AShapeGivesItsPatternWithItsKeyCell(string board, string types, string marked)
    {
        using var level = Boards.Start(board);
        level.Get<MatchDetectionSystem>().Operate();
        var matches = level.Get<GamePlayData>().MatchedBeadPatterns;

        // The split copy is painted over: `^(node.y + 1)` turns y 0 into the last row, so the
        // rocket's key cell 0,0 in "r r . / r r r" becomes the o that starts the second row.
        var rows = board.Split(" / ").Select(row => row.Split(' ')).ToArray();
        foreach (var match in matches)
            match.MainNodes.ForEach(node => rows[^(node.y + 1)][node.x] = node == match.KeyNode ? "o" : "*");

        Assert.Equal(types, string.Join(' ', matches.Select(match => match.Type)));
        Assert.Equal(marked, string.Join(" / ", rows.Select(row => string.Join(' ', row))));
    }

    /// <summary>
    /// With x 2, the red above g drops into "r r g r"; the four reds clear, g ends up above, and V
    /// stays in column 2, where the red landed.
    /// </summary>
    [Theory]
    [InlineData(". r . . . / r g r b b", 1, ". g . . . / . . . b b")]
    [InlineData(". . r . / r r g r", 2, ". . g . / . . V .")]
    [InlineData(". . r . . / r r g r r", 2, ". . g . . / . . W . .")]
    public void ASwapClearsTheMatchAndLeavesWhatItEarnedWhereTheBeadWent(string board, int x, string after)
    {
        using var level = Boards.Start(board);

        Assert.Equal(after, level.SwapUntilTheFall(x, 1, Side.Bottom));
        Assert.Equal(19, level.Moves);
    }

    [Fact]
    public void BeadsOfAnotherRegionNeitherMatchNorHint()
    {
        // The top row's three reds straddle the border: columns 1 and 2 belong to the first region
        // and column 3 to the second, so neither region holds a line of three.
        using var level = Boards.Start("g r r r / b r g r", "region 0,0..2,1\ngoals red 9\nregion 3,0..3,1\ngoals blue 9");
        level.Get<MatchDetectionSystem>().Operate();

        Assert.Empty(level.Get<GamePlayData>().MatchedBeadPatterns);
        Assert.Empty(level.Get<GamePlayData>().HintPatterns);
    }

    [Fact]
    public void TheHandOutlastsAShuffleEvenOneThatEndsInAMatch()
    {
        using var level = Boards.Start("r r r");
        level.Arm(Booster.Hand);

        level.RunUntil(LevelState.AutoShuffle);
        level.WaitForBoard();

        // Three reds in one row match in any order, so the shuffle must end in a match, which
        // costs a move but not the hand.
        Assert.Equal((". . .", 19), (level.Rows(), level.Moves));
        Assert.True(level.Get<BoosterData>().IsArmed(Booster.Hand));
        Assert.False(level.Get<GamePlayData>().IsAutoShuffle);
    }

    [Fact]
    public void ABoardThatTheHandLeavesWithoutAMoveIsShuffled()
    {
        using var level = Boards.Start("r r g r b");
        level.Arm(Booster.Hand);

        // This undoes the one possible match: no single swap lines up three reds in "r r g b r".
        level.Swap(3, 0, Side.Right);

        Assert.Equal(("r r g b r", 20), (level.Rows(), level.Moves));
        level.RunUntil(LevelState.AutoShuffle, withinSeconds: 3);
    }
}
