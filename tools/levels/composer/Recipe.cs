namespace Pebblemoor.Tools;

/// <summary>All that is drawn by lot for one level; with a <see cref="Strength"/> it gives the level's text.</summary>
/// <param name="Seed">Settles the small choices, such as the colours.</param>
public sealed record Recipe(
    int Number,
    LevelDifficulty Difficulty,
    LevelTheme Theme,
    Twist Twist,
    IReadOnlyList<(Drawing Outline, Drawing Motif)> Rooms,
    int Seed)
{
    private const string Mark = "# Composed:";

    public string Heading => $"{Mark} {Theme.Name}, {string.Join(", ", Rooms.Select(room => $"{room.Motif.Name} on {room.Outline.Name}"))}";

    public Side Gravity => Twist switch
    {
        Twist.FallsUp => Side.Top,
        Twist.FallsLeft => Side.Left,
        Twist.FallsRight => Side.Right,
        _ => Side.Bottom,
    };

    /// <summary>Whether the composer wrote a level file. Any other is hand-made, and it leaves that alone.</summary>
    public static bool IsComposed(string text) => text.StartsWith(Mark, StringComparison.Ordinal);
}
