using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pebblemoor.Town.World.Data;

/// <summary>Reads the town's design tables, comma-separated text, into rows keyed by column name, and writes such tables.</summary>
/// <remarks>
/// Numbers are read alike in every language, with a point for decimals. A cell that reads as no number is a text, and so is a grouped
/// number such as "1,5": a comma in a number in a table is more often a decimal comma than a thousands separator.
/// </remarks>
public static partial class CSVHelper
{
    /// <summary>A comma with an even number of double quotes after it on its line: a comma between quotes separates nothing.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";

    /// <summary>A line's end, tried in this order.</summary>
    public const string LINE_SPLIT_RE = "\\r\\n|\\n\\r|\\n|\\r";

    /// <summary>Stripped from both ends of every cell.</summary>
    public static readonly char[] TRIM_CHARS = ['"'];

    /// <summary>The table in a text file of the content folder, named without its extension ("/" at either end is ignored).</summary>
    /// <exception cref="ContentException">There is no such file.</exception>
    public static List<CsvRow> Read(string path) => ParseText(TextResource.Read(Stage.Current.Content, path.Trim('/')));

    /// <summary>The rows under the first line, which names the columns; fewer than two lines are no table, and give none.</summary>
    public static List<CsvRow> ParseText(string text)
    {
        var lines = LineEnds().Split(text);
        if (lines.Length < 2)
            return [];

        var columns = Array.ConvertAll(Separators().Split(lines[0]), static name => name.Trim());
        var rows = new List<CsvRow>();
        foreach (var line in lines.AsSpan(1))
        {
            var fields = Separators().Split(line);
            if (fields.Length == 0 || fields[0].Length == 0)
                continue;

            var row = new CsvRow();
            for (var j = 0; j < columns.Length && j < fields.Length; j++)
                row[columns[j]] = ValueOf(fields[j].Trim(TRIM_CHARS).Replace("\\", "", StringComparison.Ordinal));
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>
    /// For the design tools: writes the rows as "content" followed by the path and ".csv". The first row's columns head the table, and
    /// each row gives its own cells in its own order, unquoted. An empty list writes an empty file. Every line ends in a plain line
    /// feed, as the repository keeps its text, whatever the system's own line end.
    /// </summary>
    public static void Write(string path, IReadOnlyList<CsvRow> rows)
    {
        var file = Stage.Current.Content.PathOf(path.TrimStart('/') + ".csv");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var text = new StringBuilder();
        if (rows.Count > 0)
        {
            text.Append(Concatinate([.. rows[0].Columns], ",")).Append('\n');
            foreach (var row in rows)
                text.Append(Concatinate([.. row.Columns.Select(row.Text)], ",")).Append('\n');
        }

        File.WriteAllText(file, text.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    /// <summary>The words with the joiner between them; no words give the empty text.</summary>
    public static string Concatinate(IReadOnlyList<string> words, string joiner) => string.Join(joiner, words);

    private static object ValueOf(string field)
    {
        if (int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        return Invariant.TryParse(field, out float number) ? number : field;
    }

    [GeneratedRegex(SPLIT_RE)]
    private static partial Regex Separators();

    [GeneratedRegex(LINE_SPLIT_RE)]
    private static partial Regex LineEnds();
}
