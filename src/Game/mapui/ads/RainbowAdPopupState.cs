using Pebblemoor.MapUI.Screens;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.Ads;

/// <summary>A rainbow for the next level is on offer for a video.</summary>
public sealed class RainbowAdPopupState(RainbowAdPopupController.Factory factory, AnalyticsEventEmitter analytics) : MapScreenState
{
    public override void Initialize()
    {
        factory.Create();
        analytics.AdNetwork.OnAdReady(AdZone.FreeRainbow);
    }
}
