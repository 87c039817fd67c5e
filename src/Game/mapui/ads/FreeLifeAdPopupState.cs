/*
 * Opens the free life popup on entering the state, then reports to analytics that an ad offer is
 * ready in that zone.
 */
using Pebblemoor.MapUI.Screens;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.Ads;

/// <summary>A life is on offer for a video.</summary>
public sealed class FreeLifeAdPopupState(FreeLifeAdPopupController.Factory factory, AnalyticsEventEmitter analytics) : MapScreenState
{
    public override void Initialize()
    {
        factory.Create();
        analytics.AdNetwork.OnAdReady(AdZone.FreeLife);
    }
}
