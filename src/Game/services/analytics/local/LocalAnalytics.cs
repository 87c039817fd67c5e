/*
 * Implements both analytics services on top of one sink. Each call becomes an AnalyticsRecord
 * stamped with the clock's time and labelled "attribution" or "metrics", with its values as text.
 * Attribution events come through Track, which masks the purchase token; the metrics calls share
 * WriteMetric, which drops absent values.
 */
using System.Globalization;
using Pebblemoor.Services.Analytics.Attribution;

namespace Pebblemoor.Services.Analytics.Local;

/// <summary>Stands in for both analytics services: their events are kept in order on this machine and go nowhere else.</summary>
public sealed class LocalAnalytics(IAnalyticsSink sink, GameClock clock) : IAttributionService, IMetricsService
{
    public const string Mask = "***";

    public void Track(AttributionEvent attributionEvent)
    {
        // The key stays, so a reader can see that a token was present, but its value is replaced
        // before the record reaches the sink.
        var parameters = attributionEvent.Parameters
            .Select(parameter => parameter.Key == AttributionBusinessEventEmitter.PurchaseTokenKey ? (parameter.Key, Mask) : parameter);
        sink.Write(new AnalyticsRecord(clock.UtcNow, "attribution", attributionEvent.Token, [.. parameters], attributionEvent.Revenue));
    }

    public void Start() => Log.Info("Analytics is a local simulation: no event leaves this machine");

    public void SetCustomDimension01(string value) => WriteMetric("dimension", ("dimension01", value));

    public void Progression(ProgressionStatus status, string progression, int? score = null) =>
        WriteMetric("progression", ("status", status), ("progression", progression), ("score", score));

    public void Design(string eventId, float? value = null) => WriteMetric("design", ("id", eventId), ("value", value));

    public void Resource(TransactionType flow, string currency, float amount, string itemType, string itemId) =>
        WriteMetric("resource", ("flow", flow), ("currency", currency), ("amount", amount), ("item_type", itemType), ("item_id", itemId));

    public void Business(string currency, int amount, string itemType, string itemId, string cartType) => WriteMetric(
        "business", ("currency", currency), ("amount", amount), ("item_type", itemType), ("item_id", itemId), ("cart", cartType));

    /// <summary>
    /// Null fields are left out rather than written empty: a level start without a score keeps just
    /// its status and progression. The invariant culture keeps numbers the same on every machine,
    /// so 0.5 is "0.5" even where a comma is usual.
    /// </summary>
    private void WriteMetric(string kind, params (string Key, object? Value)[] fields)
    {
        var parameters = fields
            .Where(entry => entry.Value is not null)
            .Select(entry => (entry.Key, Convert.ToString(entry.Value, CultureInfo.InvariantCulture)!));
        sink.Write(new AnalyticsRecord(clock.UtcNow, "metrics", kind, [.. parameters]));
    }
}
