using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>Tells game metrics at which level each piece of the town was built.</summary>
public sealed class MetricsMetaProgressEventEmitter(IMetricsService service, PreferencesManager preferences)
{
    public void ItemPlacement(string itemId) => service.Design($"Meta:item_{itemId}:{preferences.CoreGameData.CurrentLevel}");

    public void UnitItemUnlock(string unitItemId) => service.Design($"Meta:unit_{unitItemId}:{preferences.CoreGameData.CurrentLevel}");
}
