using System.Xml;
using System.Xml.Linq;
using Pebblemoor.Town.World.Data;

namespace Pebblemoor.Town.World.Segments;

/// <summary>A kind of lockable area: the XP level from which it may open, its square footprint, and what shows it locked.</summary>
/// <remarks>A value: whoever hands one out hands out a copy.</remarks>
public sealed class AreaTypes
{
    public int Type { get; set; }

    public int RequiredXpLevel { get; set; }

    /// <summary>Row i is the x offset and entry j the y offset from the area's origin; 1 marks a covered cell.</summary>
    public Map Map { get; set; } = new();

    /// <summary>Makes the locked-area object for each area of this kind; none for a kind that the scene does not show.</summary>
    public Func<Node>? Template { get; set; }

    public string name { get; set; } = "";

    /// <summary>A second grid of the kind, carried for the design tools and not read by the town.</summary>
    public List<List<int>> name2 { get; set; } = [];

    public string TemplateTag => "Area_" + name;

    /// <summary>The side of the footprint's square.</summary>
    public int Side => Map.Rows.Count;

    public AreaTypes Copy() => new()
    {
        Type = Type,
        RequiredXpLevel = RequiredXpLevel,
        Map = Map.Copy(),
        Template = Template,
        name = name,
        name2 = [.. name2.Select(row => row.ToList())],
    };

    /// <summary>Whether the footprint covers the cell at offset (x, y) from the origin.</summary>
    public bool Covers(int x, int y) => x >= 0 && x < Side && y >= 0 && y < Map.Rows[x].Entries.Count && Map.Rows[x].Entries[y] == 1;

    /// <summary>Fills the footprint from an XML text of the content: "Grid" holds one "Row" of digits per x offset.</summary>
    /// <exception cref="FormatException">The text is not XML, or a row holds something other than digits.</exception>
    public void ParseMap(string filePath)
    {
        XDocument document;
        try
        {
            document = XDocument.Parse(TextResource.Read(Stage.Current.Content, filePath.Trim('/')));
        }
        catch (XmlException exception)
        {
            throw new FormatException($"{filePath}: {exception.Message}", exception);
        }

        var rows = document.Root is { Name.LocalName: "Grid" } grid ? grid.Elements("Row").Select(row => row.Value).ToList() : [];
        var side = Math.Max(rows.Count, rows.Count > 0 ? rows[0].Length : 0);
        Map = Map.Square(side);
        for (var i = 0; i < rows.Count; i++)
        {
            for (var k = 0; k < rows[i].Length && k < side; k++)
            {
                Map.Rows[i].Entries[k] = char.IsAsciiDigit(rows[i][k])
                    ? rows[i][k] - '0'
                    : throw new FormatException($"{filePath}: row {i} holds \"{rows[i][k]}\", not a digit.");
            }
        }
    }
}

/// <summary>The footprint of an area kind: a square of rows of entries.</summary>
public sealed class Map
{
    public List<MapRow> Rows { get; set; } = [];

    /// <summary>A side by side square of zeros.</summary>
    public static Map Square(int side) =>
        new() { Rows = [.. Enumerable.Range(0, side).Select(_ => new MapRow { Entries = [.. new int[side]] })] };

    /// <summary>From rows of digits, such as "0110".</summary>
    public static Map FromText(IReadOnlyList<string> rows) => new()
    {
        Rows = [.. rows.Select(row => new MapRow { Entries = [.. row.Select(digit => digit - '0')] })],
    };

    public Map Copy() => new() { Rows = [.. Rows.Select(row => new MapRow { Entries = [.. row.Entries] })] };
}

/// <summary>One row of a footprint: the entries along y for one x offset.</summary>
public sealed class MapRow
{
    public List<int> Entries { get; set; } = [];
}
