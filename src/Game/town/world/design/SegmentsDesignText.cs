using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pebblemoor.Town.World.Design;

/// <summary>Writes the areas' design file as a person keeps it: one line per area type, per area and per default building.</summary>
/// <remarks>
/// A member that holds its default (a rotation of 0, a zone of -1) is left out, as the file does by hand, so that a file written
/// right after it was read is the same file, and an edit shows as a few changed lines. Lines end in a plain line feed.
/// </remarks>
public static class SegmentsDesignText
{
    /// <summary>The comment lines at the top of a file's text, each with its line feed; none when it starts with anything else.</summary>
    public static string HeaderOf(string text)
    {
        var header = new StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith("//", StringComparison.Ordinal))
                break;
            header.Append(line.TrimEnd('\r')).Append('\n');
        }

        return header.ToString();
    }

    /// <summary>The file's text: the header, then the area types and the areas in the order given.</summary>
    public static string Write(SegmentsDesign design, string header = "")
    {
        var text = new StringBuilder(header).Append("{\n  \"areaTypes\": [\n");
        Join(text, design.AreaTypes.Select(Kind));
        text.Append("  ],\n  \"areas\": [\n");
        Join(text, design.Areas.Select(Area));
        return text.Append("  ]\n}\n").ToString();
    }

    private static void Join(StringBuilder text, IEnumerable<string> entries) =>
        text.Append(string.Join(",\n", entries)).Append(entries.Any() ? "\n" : "");

    private static string Kind(AreaTypeDesign kind) =>
        $"    {{\"type\": {N(kind.Type)}, \"requiredXpLevel\": {N(kind.RequiredXpLevel)}, \"name\": {Quoted(kind.Name)}, "
        + $"\"footprint\": [{string.Join(", ", kind.Footprint.Select(Quoted))}]}}";

    private static string Area(SegmentDesign area)
    {
        var zone = area.ZoneType == -1 ? "" : $", \"zoneType\": {N(area.ZoneType)}";
        var head = $"    {{\"type\": {N(area.Type)}, \"id\": {N(area.Id)}, \"x\": {N(area.X)}, \"y\": {N(area.Y)}{zone}, \"buildings\": [";
        return area.Buildings.Count == 0
            ? head + "]}"
            : head + "\n" + string.Join(",\n", area.Buildings.Select(Building)) + "\n    ]}";
    }

    private static string Building(DefaultBuildingDesign building)
    {
        var rotation = building.Rotation == 0 ? "" : $", \"rotation\": {N(building.Rotation)}";
        var zone = building.Zone == -1 ? "" : $", \"zone\": {N(building.Zone)}";
        return $"        {{\"type\": {N(building.Type)}, \"id\": {N(building.Id)}, \"x\": {N(building.X)}, \"y\": {N(building.Y)}, "
            + $"\"kind\": {Quoted(building.Kind.ToString())}{rotation}{zone}}}";
    }

    private static string N(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Quoted(string text) => JsonSerializer.Serialize(text);
}
