/*
 * Two boards are played by a driver that picks its own moves, and the record of every turn is
 * compared between runs. Equal seeds must give equal records even when the dice for looks are
 * drawn from more often, and another seed must give a different one.
 */
namespace Pebblemoor.Tests;

/// <summary>Levels played to their end, twice over with one seed.</summary>
public sealed class WholeLevelTests
{
    /// <summary>
    /// 999 reds are out of reach in 25 moves, so this crowded board is bound to be lost.
    /// </summary>
    private const string Crowded = """
        moves 25
        colors red blue green yellow
        shuffle-colors on
        goals red 999, box 4, doughnut 9 at-once 2
        board
          -  ?  ?  ?  ?  ?  -  ?  ?
          ?  ?  ?i ?  ?  ?  ?  ?  ?
          ?  ?  ?  -  ?  ?x ?  ?  ?
          ?  K  ?  ?  ?  ?  ?  ?j ?
          ?~ ?  ?  ?  2  ?  ?  ?  ?
          ?  ?  ?  ?  ?  ?  ?  ?  ?
          ?  ?  3  ?_ ?_ ?_ 1  1  s
        portal 0,0..1,0 to 7,6..8,6
        wall top 1,1
        wall right 4,1
        generator 4,6
          drops doughnut
        generator 2,6
          looks bomb
          drops bead 8, explosive 1, cookie 1
        """;

    private const string Sideways = """
        moves 25
        colors red blue green yellow
        goals red 30
        gravity right
        board
          ? ? ? ? ? ?
          ? ? ? 2 ? ?
          ? ? ? ? ? -
          ? ? ? ? ? ?
          - ? ? ? ? ?
        """;

    [Theory]
    [InlineData(Crowded, LevelState.Lose)]
    [InlineData(Sideways, LevelState.Win)]
    public void ALevelIsPlayedToItsEndAndTheSameSeedPlaysItAlike(string text, LevelState end)
    {
        var game = Play(text, seed: 1, end);

        Assert.Equal(game, Play(text, seed: 1, end, looksDiffer: true));
        // Without this, a game that ignored its seed would pass the check above.
        Assert.NotEqual(game, Play(text, seed: 2, end));
    }

    /// <summary>
    /// Plays until the level no longer waits for a move, and returns the moves, goals and board
    /// before each one. A level still waiting after 100 turns fails the check of its end state.
    /// </summary>
    private static List<string> Play(string text, int seed, LevelState end, bool looksDiffer = false)
    {
        using var level = LevelDriver.Start(text, seed);
        var boards = new List<string>();
        while (level.State == LevelState.Waiting && boards.Count < 100)
        {
            level.CheckViews();
            boards.Add($"{level.Moves} {string.Join(' ', level.Goals)}\n{level.Board}");

            // A window draws from the dice for looks more often, and that must not reach the rules.
            if (looksDiffer)
                Dice.Cosmetic.Next();
            level.PlayAnyMove();
        }

        Assert.Equal(end, level.State);
        return boards;
    }
}
