namespace Pebblemoor.Engine;

/// <summary>The running game's random streams: one seed, one game.</summary>
public static class Dice
{
    [ThreadStatic]
    private static Random? _workerStream;

    /// <summary>For whatever decides the game. Inside a <see cref="Worker"/> it is that worker's own stream.</summary>
    public static Random Rules => _workerStream ?? Stage.Current.RulesRandom;

    /// <summary>For looks only. It is drawn from more often in a window than without one, so no rule or timing may follow it.</summary>
    public static Random Cosmetic => Stage.Current.CosmeticRandom;

    internal static Random? WorkerStream
    {
        get => _workerStream;
        set => _workerStream = value;
    }

    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
