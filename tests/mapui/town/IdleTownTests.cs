namespace Pebblemoor.Tests;

/// <summary>What the town does while the player looks at it leaves the next level as the game's seed deals it.</summary>
public sealed class IdleTownTests
{
    /// <summary>At level 13 the town has its cars, walkers, groups at the buildings, wandering birds and the quests' remarks.</summary>
    [Fact]
    public void TheNextLevelPlaysTheSameWhetherThePlayerIdlesASecondOrHalfAMinuteInTheTown()
    {
        var (quick, slow) = (PlayAfterIdling(seconds: 1), PlayAfterIdling(seconds: 30));

        Assert.Equal(quick.Dealt, slow.Dealt);
        Assert.Equal(quick.Refilled, slow.Refilled);
    }

    /// <summary>The board as dealt, and again after the same three moves, so that the refills are compared too.</summary>
    private static (string Dealt, string Refilled) PlayAfterIdling(float seconds)
    {
        using var game = MapPlayer.Start(13, launch: new LaunchOptions { Seed = 5 });
        game.Run(seconds);
        game.Tap("Play", "Start");
        var level = LevelDriver.Open(game).WaitForBoard();
        var dealt = level.Board;
        for (var move = 0; move < 3; move++)
            level.PlayAnyMove();
        return (dealt, level.Board);
    }
}
