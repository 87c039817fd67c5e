/*
 * Turns a recipe and a strength into the text of a level file, or null when a room fails. Furnish
 * lays each motif on its outline, sets the rooms side by side and has each furnish itself; only
 * then are their cells, goals and statements ready for Write to read. The heading has to stay the
 * first line, because Recipe.IsComposed knows a composed level by it and Journey reads the
 * ingredients from it.
 */
namespace Pebblemoor.Tools;

/// <summary>Writes a recipe out as an ordinary level file.</summary>
internal sealed class RecipeWriter(Palette palette)
{
    private const int RoomGap = 3;

    public static string NameOf(Side side) => side switch
    {
        Side.Top => "up",
        Side.Bottom => "down",
        Side.Left => "left",
        _ => "right",
    };

    /// <summary>The level's text; none when the recipe's parts do not fit together.</summary>
    public string? Write(Recipe recipe, Strength strength, int moves)
    {
        // Sorting first makes the shuffle depend on the seed alone. Every strength therefore takes
        // its colours from the same row, and the goal colour, being first, is among them whenever
        // the strength has at least one.
        var colors = LevelVocabulary.Colors.Keys.Order(StringComparer.Ordinal).ToArray();
        new Random(recipe.Seed).Shuffle(colors);
        if (Furnish(recipe, strength, colors[0]) is not { } rooms)
            return null;

        var cells = rooms.SelectMany(room => room.Cells).ToDictionary();
        List<string> lines = [recipe.Heading, $"moves {moves}"];
        if (recipe.Difficulty != LevelDifficulty.Normal)
            lines.Add($"difficulty {LevelVocabulary.Difficulties.First(it => it.Value == recipe.Difficulty).Key}");
        lines.Add($"colors {string.Join(' ', colors.Take(strength.Colors))}");
        if (recipe.Gravity != Side.Bottom)
            lines.Add($"gravity {NameOf(recipe.Gravity)}");

        var legend = palette.Legend.Where(entry => cells.Values.Any(cell => cell.Contains(entry.Key, StringComparison.Ordinal))).ToList();
        if (legend.Count > 0)
            lines.AddRange(["", "legend", .. legend.Select(entry => $"  {entry.Key} {entry.Value}")]);
        lines.AddRange(["", "board", .. Rows(cells)]);
        foreach (var room in rooms)
        {
            lines.Add("");
            var slots = room.Cells.Select(cell => cell.Key).ToList();
            if (rooms.Count > 1)
                lines.Add($"region {slots.Min(slot => slot.x)},0..{slots.Max(slot => slot.x)},{slots.Max(slot => slot.y)}");
            lines.AddRange([$"goals {room.Goals}", .. room.Statements]);
        }

        return string.Join('\n', lines) + "\n";
    }

    private List<Room>? Furnish(Recipe recipe, Strength strength, string goalColor)
    {
        var rooms = new List<Room>();
        var left = 0;
        foreach (var (outline, motif) in recipe.Rooms)
        {
            if (Stencil.Lay(motif, outline) is not { } marks)
                return null;
            rooms.Add(new Room(palette, recipe, strength, outline, marks, left));
            // Counting by the outline's width holds only while rooms stand upright, which they do:
            // two rooms come with the twist Rooms, whose gravity is down. After a room 7 wide, the
            // next starts at column 10.
            left += outline.Size.x + RoomGap;
        }

        return rooms.TrueForAll(room => room.Furnish(goalColor)) ? rooms : null;
    }

    private static IEnumerable<string> Rows(Dictionary<Int2, string> cells)
    {
        var (width, height) = (cells.Keys.Max(cell => cell.x) + 1, cells.Keys.Max(cell => cell.y) + 1);
        var pitch = cells.Values.Max(cell => cell.Length);
        // Row 0 is the lowest on the board, so the text starts with the highest.
        for (var y = height - 1; y >= 0; y--)
        {
            var row = Enumerable.Range(0, width).Select(x => cells.GetValueOrDefault(new Int2(x, y), "-").PadRight(pitch));
            yield return $"  {string.Join(' ', row)}".TrimEnd();
        }
    }
}
