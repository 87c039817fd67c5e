using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Config;

/// <summary>What a level is given when its file does not say.</summary>
public sealed record LevelDefaults
{
    /// <summary>Coins for a win.</summary>
    public required IReadOnlyDictionary<LevelDifficulty, int> Rewards { get; init; }

    /// <summary>They take turns.</summary>
    public required IReadOnlyList<string> Backgrounds { get; init; }

    public required int LevelsPerBackground { get; init; }

    public string BackgroundOf(int levelNumber) => Backgrounds[Math.Max(0, levelNumber - 1) / LevelsPerBackground % Backgrounds.Count];
}
