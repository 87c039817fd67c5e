using System.Xml;
using System.Xml.Linq;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Design;

/// <summary>The town's access map: for each cell, whether it is land, sea, a border or a pier. Read when first asked for.</summary>
/// <remarks>The file: a "Grid" element with one "Row" per x, and in each row one letter per y, "a" for 0, "b" for 1 and so on.</remarks>
public sealed class AccessMapContainer(ContentStore content, string file = AccessMapContainer.File)
{
    public const string File = "MetaGame/WorldMap/access-map.xml";

    /// <summary>The rows, one per x.</summary>
    /// <exception cref="ContentException">The file is missing, or not such a grid.</exception>
    public IReadOnlyList<AccessMapRow> Values => field ??= content.Load(file, Parse);

    /// <summary>A grid of the town's size, filled from the rows: cells that no row reaches stay 0, and any outside are left out.</summary>
    public byte[,] GetTwoDimensionalArray()
    {
        var world = WorldSpecifications.Instance;
        var grid = new byte[world.gridWidth, world.gridHeight];
        var outside = 0;
        for (var i = 0; i < Values.Count; i++)
        {
            for (var j = 0; j < Values[i].RowEntries.Count; j++)
            {
                if (i < grid.GetLength(0) && j < grid.GetLength(1))
                    grid[i, j] = Values[i].RowEntries[j];
                else
                    outside++;
            }
        }

        if (outside > 0)
            Log.Warning($"{outside} cells of {file} lie outside the grid of {grid.GetLength(0)} by {grid.GetLength(1)}, and are left out.");
        return grid;
    }

    /// <exception cref="FormatException">The text is not XML, or a row holds something other than letters from "a".</exception>
    public static List<AccessMapRow> Parse(string xml)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(xml);
        }
        catch (XmlException exception)
        {
            throw new FormatException($"line {exception.LineNumber}: {exception.Message}", exception);
        }

        if (document.Root is not { Name.LocalName: "Grid" } root)
            throw new FormatException("the top element must be \"Grid\".");
        return [.. root.Elements("Row").Select((row, x) => new AccessMapRow([.. row.Value.Trim().Select((c, y) => Value(c, x, y))]))];
    }

    private static byte Value(char letter, int x, int y) => letter is >= 'a' and <= (char)('a' + byte.MaxValue)
        ? (byte)(letter - 'a')
        : throw new FormatException($"row {x}, place {y} holds \"{letter}\", which is no letter from \"a\".");
}

/// <summary>The access values of one x, one per y.</summary>
public sealed record AccessMapRow(IReadOnlyList<byte> RowEntries);
