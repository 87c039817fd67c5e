/*
 * Plays seeded random games on a board packed with obstacles and compares the running counters
 * with a fresh count of the board after each move. The loop takes a random legal move, or waits
 * for the shuffle when there is none, until the level stops waiting for input. Play checks the
 * cost of the move and CheckCounters recounts everything. The numbers in CheckCounters come from
 * the pieces placed in Level, so the two must be edited together.
 */
namespace Pebblemoor.Tests;

/// <summary>Many moves on boards full of obstacles, with the counters checked after each.</summary>
public sealed class CrowdedBoardTests
{
    /// <summary>
    /// Far more than forty moves can clear, so that no goal runs out and ends the game early.
    /// </summary>
    private const int Plenty = 999;

    private const string Level = """
        moves 40
        colors red green blue yellow
        legend
          U roller-shutter right
          Q surprise-box 2
        board
          ?  ?  ?  ?  ?  ?  ?  ?  ?
          ?  i  I  ?  B  ?  K  P  ?
          ?  ?  ?  ?  ?  ?  ?  ?  ?
          U? U? U? ?  Q  ?  x  X  ?
          ?  ?  ?  ?= ?= ?  ?  ?  T
          A  A  ?  ?  ?  ?  M  M  ?
          A  A  ?  3  ?  CJ M  M  ?
          ?~ ?~ ?  ?  ?  ?  ?  s  S
          ?_ ?_ ?_ 6_ ?_ ?_ ?_ ?_ ?_
        wall right 3,6 4,2
        surprise rocket, chain 2, ice 2 cells 3, cookie
        hotdogs 2 from 6,2 to 0,8..8,8
        goals box 999, suds 999, oil 999, carpet 999, doughnut 999, cherry 999, statue 999, apple-basket 999
        """;

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(38)]
    public void EveryLegalMoveCostsOneAndTheCountersKeepInStepWithTheBoard(int seed)
    {
        using var level = LevelDriver.Start(Level, seed);
        var (legalMoves, dice) = (new LegalMoves(level), new Random(seed));
        while (level.State == LevelState.Waiting)
        {
            if (legalMoves.Find() is [_, ..] moves)
            {
                Play(level, moves[dice.Next(moves.Count)]);
            }
            else
            {
                // Hints appear after two idle seconds, and a board without a move must start its
                // shuffle in the same time.
                level.RunUntil(LevelState.AutoShuffle, withinSeconds: 2.1f);
                level.WaitForBoard();
            }

            CheckCounters(level);
        }

        level.CheckNothingIsLeftBehind();
        Assert.All(level.Goals, goal => Assert.Equal(goal.Value, level.Get<TargetData>().RemainedTargetItemsTextView[goal.Key].Value));
    }

    private static void Play(LevelDriver level, LegalMove move)
    {
        var before = level.Moves;
        // A move without a side fires the piece where it stands instead of swapping it; both kinds
        // cost one move.
        if (move.Side == Side.Null)
            level.Fire(move.Cell.x, move.Cell.y);
        else
            level.Swap(move.Cell.x, move.Cell.y, move.Side);

        Assert.Equal(before - 1, level.Moves);
    }

    /// <summary>
    /// Each goal starts at 999 and the board starts with two boxes, one suds, two oil and two
    /// carpet cells. One box left gives 999 - 2 + 1 = 998. Suds that grow to two cells raise their
    /// goal to 1000, while a third carpet cell lowers its goal to 998.
    /// </summary>
    private static void CheckCounters(LevelDriver level)
    {
        var (board, targets, items) = (level.Board, level.Get<TargetData>(), level.Inventory.Item);
        // A lookup gives an empty sequence for a kind that has died out, so the counts and sums
        // below then come to zero instead of throwing.
        var obstacles = level.Inventory.StaticItem.GetStaticItems().ToLookup(obstacle => obstacle.StaticItem.StaticItemType);

        Assert.Equal(Plenty - 2 + obstacles[StaticItemType.Box].Count(), level.Goals[TargetItem.Box]);
        Assert.Equal(Plenty - 1 + board.Count('s'), level.Goals[TargetItem.Suds]);
        Assert.Equal(Plenty - 2 + board.Count('~'), level.Goals[TargetItem.Oil]);
        Assert.Equal(Plenty + 2 - board.Count('='), level.Goals[TargetItem.Carpet]);
        Assert.Equal(board.Count('D'), targets.AvailableDropDownItemsCount);

        Assert.Equal(obstacles[StaticItemType.Box].Sum(box => box.Layer), targets.RegionIndexToAllBoxesLayers[0]);
        Assert.Equal(obstacles[StaticItemType.Chain].Sum(chain => chain.Layer), targets.RegionIndexToAllChainsLayers[0]);
        Assert.Equal(items.IndexToItemAddOn.Values.Sum(ice => ice.Layer), targets.RegionIndexToAllIcesLayers[0]);
    }
}
