namespace Pebblemoor.Tools;

/// <summary>Plays levels of the real game without a window. Any number of plays can run at once.</summary>
public static class Bot
{
    /// <summary>Plays a level as a player does, up to the popup of its win or its loss.</summary>
    /// <param name="trace">Is told each move and the board that it is made on.</param>
    public static PlayResult Play(int number, int seed, Policy policy = Policy.Greedy, Action<string>? trace = null) =>
        Play(new LaunchOptions { Level = number, Seed = seed }, policy, trace);

    /// <inheritdoc cref="Play(int, int, Policy, Action{string})"/>
    public static PlayResult Play(LaunchOptions launch, Policy policy = Policy.Greedy, Action<string>? trace = null) =>
        new BotPlay(launch, policy) { Trace = trace }.Run();

    /// <summary>One greedy play of a level's text with <paramref name="cap"/> moves, whatever the text says, as cheap as can be.</summary>
    public static PlayResult Measure(string levelText, int number, int seed, int cap) =>
        new BotPlay(LevelDriver.LaunchOf($"shuffle-colors on\n{levelText}", seed, number), Policy.Greedy) { MeasuringCap = cap }.Run();

    /// <summary>The moves in which <see cref="Measure"/> reaches the goals; null when the cap is not enough or the play fails.</summary>
    public static int? MovesNeeded(string levelText, int number, int seed, int cap) =>
        Measure(levelText, number, seed, cap) is { IsWon: true, Fault: null } play ? play.MovesUsed : null;

    /// <summary>Plays a level that is already open until it is won or its moves run out.</summary>
    public static void PlayOn(LevelDriver level) => new BotPlay(level.Game.Launch, Policy.Greedy).PlayMoves(level);
}
