using System.Text;
using Pebblemoor.Town.World.Design;

namespace Pebblemoor.Town.World.Editing.MapEditor;

/// <summary>The access map's design file as the painter writes it: a "Grid" of one "Row" per x, one letter per y, "a" for 0.</summary>
/// <remarks>The repository keeps the file with plain line feeds, so the painter writes "\n"; a reader takes either line end.</remarks>
public static class AccessMapFile
{
    /// <summary>The highest value that the game's access map keeps: a cell is one byte.</summary>
    public const int HighestValue = byte.MaxValue;

    /// <summary>The file's text for values indexed [x, y].</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value has no letter.</exception>
    public static string Write(int[,] values)
    {
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Grid>\n");
        for (var x = 0; x < values.GetLength(0); x++)
        {
            text.Append("  <Row>");
            for (var y = 0; y < values.GetLength(1); y++)
                text.Append(Letter(values[x, y], x, y));
            text.Append("</Row>\n");
        }

        return text.Append("</Grid>\n").ToString();
    }

    /// <summary>Writes the file's rows over the values: the n-th row into x = n, as far as the grid reaches; cells of rows that the file
    /// does not have keep their value.</summary>
    /// <exception cref="FormatException">The text is no such grid.</exception>
    public static void Read(string xml, int[,] values)
    {
        var rows = AccessMapContainer.Parse(xml);
        for (var x = 0; x < rows.Count && x < values.GetLength(0); x++)
        {
            var entries = rows[x].RowEntries;
            for (var y = 0; y < entries.Count && y < values.GetLength(1); y++)
                values[x, y] = entries[y];
        }
    }

    private static char Letter(int value, int x, int y) => value is >= 0 and <= HighestValue
        ? (char)('a' + value)
        : throw new ArgumentOutOfRangeException(
            nameof(value), value, $"Cell ({x}, {y}) holds {value}, which a cell of the access map cannot keep.");
}
