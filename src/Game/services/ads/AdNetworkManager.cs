namespace Pebblemoor.Services;

/// <summary>Where screens ask for a rewarded ad; the callback runs only after the player has watched it to the end.</summary>
public sealed class AdNetworkManager(VideoAdNetworkManager videoAds, AnalyticsEventEmitter analytics)
{
    public void RequestFreeLifeRewardedAd(Action onComplete) => Request(AdZone.FreeLife, onComplete);

    public void RequestRainbowRewardedAd(Action onComplete) => Request(AdZone.FreeRainbow, onComplete);

    public void RequestFreeGemRewardedAd(Action onComplete) => Request(AdZone.FreeGem, onComplete);

    public void RequestExtraMoveRewardedAd(Action onComplete) => Request(AdZone.ExtraMove, onComplete);

    public void RequestPreLevelExtraMoveRewardedAd(Action onComplete) => Request(AdZone.PreLevelExtraMove, onComplete);

    public void RequestExtraGemRewardedAd(Action onComplete) => Request(AdZone.ExtraGem, onComplete);

    private void Request(AdZone zone, Action onComplete)
    {
        videoAds.RequestRewardedAd(zone, onComplete);
        analytics.AdNetwork.OnAdRequest(zone);
    }
}
