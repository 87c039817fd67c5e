/*
 * Passes a purchase to game metrics unchanged; the caller has already converted the price to
 * cents.
 */
namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>The business event of game metrics.</summary>
public sealed class MetricsBusinessEventEmitter(IMetricsService service)
{
    public void Purchase(string currency, int cents, string itemType, string itemId, string cartType) =>
        service.Business(currency, cents, itemType, itemId, cartType);
}
