namespace Pebblemoor.Tools;

/// <summary>Turns the moves that greedy plays of a level needed into the moves that the level should give.</summary>
public static class MoveBudget
{
    /// <summary>Plays that measure a level give up here; a level that needs more has to be redesigned anyway.</summary>
    public const int Cap = 50;

    public const int FewestMoves = 12;

    public const int MostMoves = 40;

    /// <summary>Up to this level a player is still learning to see matches, and should hardly ever lose.</summary>
    private const int LastLearningLevel = 10;

    /// <summary>From the learning levels up to this one, normal levels come down to their usual rate.</summary>
    private const int LastGentleLevel = 40;

    /// <summary>The share of its plays that the greedy bot is meant to win.</summary>
    public static double WinRateOf(int level, LevelDifficulty difficulty) => difficulty switch
    {
        _ when level <= LastLearningLevel => 1,
        LevelDifficulty.SuperHard => 0.29,
        LevelDifficulty.Hard => 0.45,
        _ => double.Lerp(0.92, 0.72, Math.Min(1, (level - LastLearningLevel) / (double)(LastGentleLevel - LastLearningLevel))),
    };

    /// <summary>The moves whose win rate is nearest the level's, the more generous of two; they may lie outside the usual range.</summary>
    /// <param name="needed">The moves of each play, null for one that did not win within <see cref="Cap"/>.</param>
    public static int Choose(int level, LevelDifficulty difficulty, IReadOnlyList<int?> needed)
    {
        var wins = (int)Math.Ceiling(WinRateOf(level, difficulty) * needed.Count);
        var moves = needed.Select(moves => moves ?? Cap).Order().ElementAt(wins - 1);
        if (level <= LastLearningLevel)
            return Math.Max(20, moves + moves / 2);

        return Miss(moves - 1) < Miss(moves) && WinRateWith(moves - 1, needed) > 0 ? moves - 1 : moves;

        double Miss(int budget) => Math.Abs(WinRateWith(budget, needed) - WinRateOf(level, difficulty));
    }

    public static double WinRateWith(int moves, IReadOnlyList<int?> needed) => needed.Count(play => play <= moves) / (double)needed.Count;
}
