using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics.Attribution;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports each start of the game, and the very first one apart.</summary>
public sealed class TechnicalEventEmitter(AttributionEventEmitter attribution, PreferencesManager preferences) : EventCategory
{
    public void AppOpenEvent()
    {
        if (!preferences.AnalyticsData.IsFirstAppOpenDone)
            Send(attribution.Technical.FirstAppOpenEvent, () => preferences.AnalyticsData.IsFirstAppOpenDone = true);
        Send(attribution.Technical.AppOpenEvent);
    }
}
