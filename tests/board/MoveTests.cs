/*
 * Plays single moves on small boards and checks the board, the moves left and the state that
 * follow. Swap comes back once the board is at rest, while Drag leaves the move under way, so
 * tests that use it can look at the board at once and wait for it themselves. The levels start
 * with 20 moves unless their statements say otherwise, so 19 means a paid move and 20 a free or
 * refused one.
 */
namespace Pebblemoor.Tests;

/// <summary>One move from the pointer to the next wait: swaps, taps, their cost, and shuffles.</summary>
public sealed class MoveTests
{
    [Fact]
    public void AMatchCostsOneMoveHoweverLongItsCascade()
    {
        // The swap makes three reds in the bottom row. The two g above fall beside the one just
        // moved and make a second match, still for one move. The walls round (0, 0) keep a falling
        // g from sliding into the corner.
        using var level = Boards.Start("- g g - / r r g r", "wall top 0,0\nwall right 0,0");
        level.Swap(3, 0, Side.Left);

        Assert.Equal(("- . . - / . . . .", 19), (level.Rows(), level.Moves));
        Assert.True(level.Saved().CoreGameData.HasStartedLevel);
        level.CheckNothingIsLeftBehind();
    }

    [Fact]
    public void ASwapWithoutAMatchGoesBackForFree()
    {
        using var level = Boards.Start("r g b");
        level.Drag(0, 0, Side.Right);
        // Read before the wait: the board already holds the swapped order and goes back only
        // afterwards.
        Assert.Equal("g r b", level.Rows());
        level.WaitForBoard();

        Assert.Equal(("r g b", 20), (level.Rows(), level.Moves));
        Assert.False(level.Saved().CoreGameData.HasStartedLevel);
        level.CheckViews();
    }

    [Theory]
    [InlineData("r r g r", "wall right 2,0")]
    [InlineData("r r gx r", "")]
    [InlineData("r r g ri", "")]
    [InlineData("r r - r", "")]
    [InlineData("r r g r", "region 0,0..2,0\ngoals red 9\nregion 3,0\ngoals red 9")]
    public void ARefusedSwapMovesNothing(string rows, string statements)
    {
        using var level = Boards.Start(rows, statements);
        level.Drag(3, 0, Side.Left);

        // Read without waiting, since a refused drag must not even leave the waiting state.
        Assert.Equal((LevelState.Waiting, rows, 20), (level.State, level.Rows(), level.Moves));
    }

    [Fact]
    public void ClicksSelectAndThenSwapWithAStraightNeighbourOnly()
    {
        using var level = Boards.Start("b y r / r r g");
        level.Click(1, 0);
        // A diagonal neighbour does not swap but becomes the new selection. The next click,
        // straight below it, brings its r down to complete the bottom row.
        level.Click(2, 1);
        Assert.Equal(LevelState.Waiting, level.State);
        level.Click(2, 0);
        level.WaitForBoard();

        Assert.Equal((". . . / b y g", 19), (level.Rows(), level.Moves));
    }

    [Theory]
    [InlineData("H g", "", 19)]
    [InlineData("W g", "", 20)]
    [InlineData("r g", "", 20)]
    [InlineData("Hi g", "", 20)]
    [InlineData("H - g", "region 2,0\ngoals red 9\nregion 0,0\ngoals red 9", 20)]
    public void OnlyAFreeExplosiveInTheRegionIsFiredByATap(string rows, string statements, int moves)
    {
        using var level = Boards.Start(rows, statements);
        level.Fire(0, 0);

        // The expected moves also choose the expected board: a tap that costs nothing must leave
        // the row as it was, and one that fires clears both cells.
        Assert.Equal((moves, moves == 20 ? rows : ". ."), (level.Moves, level.Rows()));
    }

    [Theory]
    [InlineData("- - r - / r r g r", 2, "- - . - / . g V .")]
    [InlineData("- - r - - / r r g r r", 2, "- - . - - / . g W . .")]
    public void AShapeLeavesItsExplosiveWhereThePlayerDraggedTo(string rows, int x, string after)
    {
        using var level = Boards.Start(rows);
        // The r dragged down from (2, 1) completes the row, so the explosive appears at (2, 0).
        // The g that went up in exchange then slides down to the left of it.
        level.Swap(x, 1, Side.Bottom);

        Assert.Equal(after, level.Rows());
        level.CheckNothingIsLeftBehind();
    }

    [Fact]
    public void TheWatchdogEndsAHitWhoseSpawnNeverReports()
    {
        using var level = Boards.Start("r r g r");
        // Adds a callback that nobody will report, so the count cannot reach zero by itself. The
        // watchdog has to end the hit and also reset the count, or the next hit would hang as
        // well.
        level.Get<GamePlayData>().HitStateCallbacksCount.Value++;
        level.Swap(3, 0, Side.Left);

        level.Game.ExpectError("Timeout finished");
        Assert.Equal(0, level.Get<GamePlayData>().HitStateCallbacksCount.Value);
    }

    [Fact]
    public void ADeadBoardShufflesItsPlainBeadsOnly()
    {
        const string Rows = "r g b y / p k r g / Ki bx yi 1";
        using var level = Boards.Start(Rows);
        // Nothing is played here: the level finds by itself that no move is left.
        level.RunUntil(LevelState.AutoShuffle);
        level.WaitForBoard();

        Assert.NotEqual(Rows, level.Rows());
        Assert.EndsWith("Ki bx yi 1", level.Rows());
        // The same symbols in another order, so nothing was lost, added or recoloured.
        Assert.Equal(Rows.Order(), level.Rows().Order());
        Assert.Equal(20, level.Moves);
        level.CheckViews();
    }

    [Fact]
    public void AShuffleBreaksUpTheMatchesThatItMakes()
    {
        // One arrangement in ten lines the reds up.
        using var level = Boards.Start("r g r / b r y");
        // Three reds fit into six cells in 20 ways, and two of them are full rows, so about five
        // of the 50 shuffles should meet a match.
        for (var shuffle = 0; shuffle < 50; shuffle++)
        {
            level.Get<CoreGameStateManager>().ChangeState(LevelState.AutoShuffle);
            level.WaitForBoard();
        }

        // A match left standing would be cleared and leave fewer than three reds.
        Assert.Equal((20, 3), (level.Moves, level.Board.Count(symbol => symbol == 'r')));
        level.CheckViews();
    }

    [Fact]
    public void AShuffleWithoutBeadsEndsAtOnce()
    {
        using var level = Boards.Start("K 1");
        level.Game.Run(3);

        // The previous state shows that a shuffle was really entered and left again, not skipped.
        Assert.Equal((LevelState.Waiting, LevelState.AutoShuffle), (level.State, level.Get<CoreGameStateManager>().PreviousState));
    }

    [Theory]
    // The drop-down's fall brings a second goal check into the move.
    [InlineData("D - - - - - - - / r_ r g r - s . .", 2)]
    [InlineData("D - s - - - - - / r_ r g r - s . .", 1)]
    public void SudsGrowOnceInAMoveThatHitsNone(string rows, int suds)
    {
        using var level = Boards.Start(rows, "goals doughnut 2");
        level.Swap(3, 0, Side.Left);

        // In the first row the match touches no suds, so the one grows to two, and the check after
        // the doughnut's fall must not make it three. In the second the suds at (2, 1) lie over
        // the match and are hit, so the other does not grow.
        Assert.Equal((1, suds), (level.Goals[TargetItem.DropDownDoughnut], level.Board.Count(symbol => symbol == 's')));
    }

    [Fact]
    public void SudsDoNotGrowOnceTheLevelIsWon()
    {
        using var level = Boards.Start("r r g r - s b y", "moves 1\ngoals red 3");
        level.Swap(3, 0, Side.Left);

        // The last move meets the goal without touching the suds, which would otherwise have
        // spread to a neighbour.
        Assert.Equal((LevelState.Win, ". . . g - s b y"), (level.State, level.Rows()));
    }

    [Fact]
    public void TheHandSwapsTwoExplosivesLikeAnyItems()
    {
        using var level = Boards.Start("B R", number: 40);
        level.Owned().HandBoosterCount = 1;
        level.Game.Click("HandButton");
        level.Swap(0, 0, Side.Right);

        // The two have changed places without going off, and the hand's swap costs no move.
        Assert.Equal(("R B", 20), (level.Rows(), level.Moves));
        level.CheckNothingIsLeftBehind();
    }
}
