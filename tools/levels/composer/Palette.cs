namespace Pebblemoor.Tools;

/// <summary>What the composer paints with, from content/composer/palette.json, which explains each table.</summary>
public sealed record Palette(
    IReadOnlyList<LevelDifficulty> Rhythm,
    IReadOnlyList<Strength> Strengths,
    IReadOnlyDictionary<LevelDifficulty, int> FirstStrength,
    IReadOnlyDictionary<Twist, int> Twists,
    IReadOnlyDictionary<string, string> Legend,
    IReadOnlyDictionary<string, Material> Materials,
    IReadOnlyList<string> Surprises,
    IReadOnlyList<string> Chutes,
    IReadOnlyList<LevelTheme> Themes);

/// <summary>One rung of the ladder on which a level is eased or hardened without changing its layout.</summary>
/// <param name="Layers">Added to the layers that the motif gives each piece.</param>
/// <param name="Amount">Scales the goals that the board does not fix.</param>
/// <param name="Beads">A goal of so many beads, for a level of one room that has none.</param>
public sealed record Strength(int Colors, int Layers, float Amount, int Beads = 0);

/// <summary>A piece that motifs are painted in.</summary>
/// <param name="Symbols">Its cell in a level file, from the thinnest to the thickest.</param>
/// <param name="Goal">The goal that asks for all of it.</param>
/// <param name="Yield">The goal's units in one cell.</param>
public sealed record Material(IReadOnlyList<string> Symbols, string? Goal = null, int Yield = 1);

/// <summary>The one idea of a level: the materials of a motif's shell and core, and any goals beside theirs.</summary>
public sealed record LevelTheme(string Name, IReadOnlyList<string> Motifs, string? Shell = null, string? Core = null, int Weight = 2)
{
    /// <summary>Goals and their counts at an amount of 1; "bead" stands for one of the level's colours.</summary>
    public IReadOnlyDictionary<string, int> Goals { get; init; } = new Dictionary<string, int>();

    /// <summary>What visible generators always drop in this theme.</summary>
    public string? Chute { get; init; }

    /// <summary>The twists that would spoil the idea.</summary>
    public IReadOnlyList<Twist> Never { get; init; } = [];
}

/// <summary>The one way in which a level may depart from a plain board.</summary>
public enum Twist
{
    None,
    Portals,
    Walls,
    Chutes,
    Rooms,
    FallsUp,
    FallsLeft,
    FallsRight,
}
