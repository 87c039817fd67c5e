namespace Pebblemoor.Tests;

/// <summary>Reads a game's analytics events as short texts.</summary>
internal static class AnalyticsProbe
{
    /// <summary>The events that <paramref name="act"/> reports.</summary>
    public static List<AnalyticsRecord> Reported(this GameDriver game, Action<AnalyticsEventEmitter> act)
    {
        var sink = game.Get<MemoryAnalyticsSink>();
        sink.Clear();
        act(game.Get<AnalyticsEventEmitter>());
        return [.. sink.Records];
    }

    public static List<AnalyticsRecord> EventsNamed(this GameDriver game, string activityName) =>
        [.. game.Get<MemoryAnalyticsSink>().Records.Where(record => record["activity_name"] == activityName)];

    /// <summary>An attribution event's own parameters, those after the default set; or a metrics event's values.</summary>
    public static string Brief(this AnalyticsRecord record) => record.Service == "metrics"
        ? $"{record.Event} {string.Join(' ', record.Parameters.Select(parameter => parameter.Value))}"
        : string.Join(' ', record.Parameters.SkipWhile(p => p.Key != "feature_name").Select(p => $"{p.Key}={p.Value}"));
}
