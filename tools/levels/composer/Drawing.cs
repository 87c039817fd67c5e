namespace Pebblemoor.Tools;

/// <summary>A hand-drawn outline or motif: a heading with its name and tags, then indented rows in which a dot is nothing.</summary>
public sealed record Drawing(string Name, IReadOnlyList<string> Tags, Int2 Size, IReadOnlyDictionary<Int2, char> Cells)
{
    /// <exception cref="FormatException">A drawing has no rows, or rows of different lengths.</exception>
    public static List<Drawing> ParseAll(string text)
    {
        var lines = text.Split('\n').Select(line => line.Split('#')[0].TrimEnd()).Where(line => line.Length > 0).ToList();
        return [.. lines.Index()
            .Where(line => !IsRow(line.Item))
            .Select(line => Parse(line.Item.Split(' '), [.. lines.Skip(line.Index + 1).TakeWhile(IsRow).Select(row => row.Trim())]))];

        static bool IsRow(string line) => char.IsWhiteSpace(line[0]);
    }

    private static Drawing Parse(string[] heading, List<string> rows)
    {
        if (rows.Count == 0 || rows.Exists(row => row.Length != rows[0].Length))
            throw new FormatException($"\"{heading[0]}\" is not a rectangle.");
        var cells = Enumerable.Reverse(rows)
            .SelectMany((row, y) => row.Select((mark, x) => KeyValuePair.Create(new Int2(x, y), mark)))
            .Where(cell => cell.Value != '.');
        return new Drawing(heading[0], heading[1..], new Int2(rows[0].Length, rows.Count), cells.ToDictionary());
    }
}
