/*
 * Gives each placement its own request method, and pairs the request to the network with an
 * analytics report. The methods differ only in the zone and in the VideoAdNetworkManager method
 * they pass to Request, and the two must name the same placement.
 */
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Services.Ads;

/// <summary>Where screens ask for a rewarded ad; the callback runs only after the player has watched it to the end.</summary>
public sealed class AdNetworkManager(VideoAdNetworkManager videoAds, AnalyticsEventEmitter analytics)
{
    public void RequestFreeLifeRewardedAd(Action onComplete) =>
        Request(AdZone.FreeLife, videoAds.RequestFreeLifeRewardedAd, onComplete);

    public void RequestRainbowRewardedAd(Action onComplete) =>
        Request(AdZone.FreeRainbow, videoAds.RequestRainbowRewardedAd, onComplete);

    public void RequestFreeGemRewardedAd(Action onComplete) =>
        Request(AdZone.FreeGem, videoAds.RequestFreeGemRewardedAd, onComplete);

    public void RequestExtraMoveRewardedAd(Action onComplete) =>
        Request(AdZone.ExtraMove, videoAds.RequestExtraMoveRewardedAd, onComplete);

    public void RequestPreLevelExtraMoveRewardedAd(Action onComplete) =>
        Request(AdZone.PreLevelExtraMove, videoAds.RequestPreLevelExtraMoveRewardedAd, onComplete);

    public void RequestExtraGemRewardedAd(Action onComplete) =>
        Request(AdZone.ExtraGem, videoAds.RequestExtraGemRewardedAd, onComplete);

    private void Request(AdZone zone, Action<Action> request, Action onComplete)
    {
        // The network answers on a later frame, so the request is reported before the view is.
        // VideoAdNetworkManager catches what the network call throws, so a failed call is reported
        // as a request too.
        request(onComplete);
        analytics.AdNetwork.OnAdRequest(zone);
    }
}
