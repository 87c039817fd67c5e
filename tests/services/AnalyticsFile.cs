using System.Text.Json.Nodes;

namespace Pebblemoor.Tests;

/// <summary>Reads back the events that a game has left in its data folder.</summary>
internal static class AnalyticsFile
{
    public static List<AnalyticsRecord> Read(string folder) =>
        [.. File.ReadLines(Path.Combine(folder, FileAnalyticsSink.FileName)).Select(line => ToRecord(JsonNode.Parse(line)!))];

    private static AnalyticsRecord ToRecord(JsonNode line) => new(
        (DateTimeOffset)line["time"]!,
        (string)line["service"]!,
        (string)line["event"]!,
        [.. line["parameters"]!.AsObject().Select(parameter => (parameter.Key, (string)parameter.Value!))]);
}
