namespace Pebblemoor.Tools;

/// <summary>Plays levels of the real game without a window. Any number of plays can run at once.</summary>
public static class Bot
{
    /// <summary>Plays a level as a player does, up to the popup of its win or its loss.</summary>
    /// <param name="trace">Is told each move and the board that it is made on.</param>
    public static PlayResult Play(int number, int seed, Policy policy = Policy.Greedy, Action<string>? trace = null) =>
        Play(new GameDriver(new LaunchOptions { Level = number, Seed = seed }), policy, trace);

    /// <summary>The same in a game that has been launched for a level and has not played a frame; it ends with the play.</summary>
    public static PlayResult Play(GameDriver game, Policy policy = Policy.Greedy, Action<string>? trace = null) =>
        Run(game, policy, trace, (_, play) =>
        {
            play.PlayMoves();
            play.WatchTheEnd();
        });

    /// <summary>A cheap greedy play of a level's text, to count its moves: up to a cap, in long frames, with no bonus phase.</summary>
    public static PlayResult Measure(string levelText, int number, int seed, int cap)
    {
        var launch = LevelDriver.LaunchOf($"shuffle-colors on\n{levelText}", seed, number);
        return Run(new GameDriver(launch) { FrameSeconds = GameClock.LongestFrame }, Policy.Greedy, trace: null, (level, play) =>
        {
            level.Get<LevelData>().Moves.Value = cap;
            play.PlayMoves();
        });
    }

    /// <summary>The moves in which <see cref="Measure"/> reaches the goals; null when the cap is not enough or the play fails.</summary>
    public static int? MovesNeeded(string levelText, int number, int seed, int cap) =>
        Measure(levelText, number, seed, cap) is { IsWon: true, Fault: null } play ? play.MovesUsed : null;

    /// <summary>Plays a level that is already open until it is won or its moves run out, and fails if a check does.</summary>
    public static void PlayOn(LevelDriver level)
    {
        var play = new BotPlay(level, Policy.Greedy);
        play.PlayMoves();
        if (play.FailedCheck is { } failed)
            throw new HarnessException(failed);
    }

    private static PlayResult Run(GameDriver game, Policy policy, Action<string>? trace, Action<LevelDriver, BotPlay> script)
    {
        LevelDriver? level = null;
        BotPlay? play = null;
        string? stuck = null;
        try
        {
            level = LevelDriver.Open(game);
            script(level, play = new BotPlay(level, policy) { Trace = trace });
        }
        catch (Exception exception)
        {
            var reason = exception is HarnessException ? exception.Message : exception.ToString();
            stuck = $"After {play?.MovesUsed ?? 0} moves: {reason}\n{level?.Board}";
        }

        // Not the driver's own end, which would raise the logged errors that are to be counted here.
        game.Stage.Dispose();
        return new PlayResult(game.Launch.Level ?? 0, game.Launch.Seed)
        {
            IsWon = stuck is null && play is { IsWon: true },
            MovesUsed = play?.MovesUsed ?? 0,
            GameSeconds = game.Stage.Clock.Time,
            Stuck = stuck,
            Errors = play?.FailedCheck is { } failed ? [.. game.Log.Errors, failed] : game.Log.Errors,
        };
    }
}
