/*
 * Carries a rewarded ad from the request through showing it to its result. Request stores the
 * caller's callback by zone and asks the network for an ad; an available ad is shown, and
 * OnAdFinished then reports the view and runs the callback if it was completed. The other answers
 * go through End, which closes the request and shows a message. A fresh object in _openRequest
 * marks the current request, so late or repeated answers are dropped, and the loading state lasts
 * from the request to its end.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Services.Ads;

/// <summary>Takes an ad request through the network to exactly one outcome: a view, or a message that says why there was none.</summary>
public sealed class VideoAdNetworkManager(
    IRewardedAdNetwork network,
    AnalyticsEventEmitter analytics,
    AdNetworkConfig config,
    UIMessageManager messages,
    UIEventManager uiEvents) : IInitializable
{
    private const bool IsRewardAdCached = false;

    /// <summary>
    /// Read in both directions: zone to id for a request, id to zone for a result. Each zone that
    /// is requested needs a row, or First throws, and the ids must differ, because the first match
    /// decides whose callback runs.
    /// </summary>
    private readonly (AdZone Zone, string Id)[] _zones =
    [
        (AdZone.FreeLife, config.VideoAdFreeLifeAdZone),
        (AdZone.FreeRainbow, config.VideoAdRainbowAdZone),
        (AdZone.FreeGem, config.VideoAdFreeGemAdZone),
        (AdZone.ExtraMove, config.VideoAdRewardedExtraMoveAdZone),
        (AdZone.ExtraGem, config.VideoAdRewardedExtraGemAdZone),
        (AdZone.PreLevelExtraMove, config.VideoAdRewardedPreLevelExtraMoveAdZone),
    ];

    private readonly Dictionary<AdZone, Action> _onComplete = [];

    /// <summary>Identifies the request that still awaits its outcome; answers to any other come too late to count.</summary>
    private object? _openRequest;

    /// <summary>
    /// Must run once before the first request. A second run would subscribe OnAdFinished again, and
    /// a single view would then run its callback twice.
    /// </summary>
    public void Initialize()
    {
        network.Initialize(config.VideoAdKey);
        network.AdFinished += OnAdFinished;
    }

    public void RequestFreeLifeRewardedAd(Action onComplete) => Request(AdZone.FreeLife, onComplete);

    public void RequestRainbowRewardedAd(Action onComplete) => Request(AdZone.FreeRainbow, onComplete);

    public void RequestFreeGemRewardedAd(Action onComplete) => Request(AdZone.FreeGem, onComplete);

    public void RequestExtraMoveRewardedAd(Action onComplete) => Request(AdZone.ExtraMove, onComplete);

    public void RequestPreLevelExtraMoveRewardedAd(Action onComplete) => Request(AdZone.PreLevelExtraMove, onComplete);

    public void RequestExtraGemRewardedAd(Action onComplete) => Request(AdZone.ExtraGem, onComplete);

    /// <summary>
    /// An unknown id yields the default tuple and so AdZone.None, which has no reward and no
    /// callback.
    /// </summary>
    public AdZone GetAdZone(string zoneId) => _zones.FirstOrDefault(entry => entry.Id == zoneId).Zone;

    /// <summary>The reward as analytics reports it; granting it is the caller's part.</summary>
    public ShopItem GetAdReward(AdZone zone) => zone switch
    {
        AdZone.FreeLife => new(ResourceType.Life, 1),
        AdZone.FreeRainbow => new(ResourceType.RainbowPowerUp, 1),
        AdZone.FreeGem => new(ResourceType.Gem, config.RewardedGemsCount),
        AdZone.ExtraGem => new(ResourceType.Gem, config.ExtraGemByAdCount),
        _ => new(ResourceType.None, 0),
    };

    /// <summary>The callback replaces that of the placement's previous request.</summary>
    private void Request(AdZone zone, Action onComplete)
    {
        _onComplete[zone] = onComplete;
        RequestRewardedAd(_zones.First(entry => entry.Zone == zone).Id);
    }

    private void RequestRewardedAd(string zoneId)
    {
        // Each handler below captures this object, and End compares it by reference. If request B
        // starts while A is open, a late "no ad" for A no longer matches and does nothing.
        var request = _openRequest = new object();
        uiEvents.StartLoading();
        Call(request, () => network.RequestAd(zoneId, IsRewardAdCached, new AdRequestHandlers(
            OnAvailable: ad => ShowRewardedAdv(request, ad),
            OnNoAd: () => End(request, () => OnAdNotAvailable(zoneId)),
            OnError: message => Fail(request, message),
            OnNoNetwork: () => End(request, () => messages.ShowNoInternetConnection(null)),
            OnExpiring: _ => Fail(request, "Ad Expired"))));
    }

    private void ShowRewardedAdv(object request, RewardedAd ad)
    {
        var options = new AdShowOptions(config.RewardedAdBackDisabled, config.RewardedAdImmersiveMode, config.RewardedAdShowDialog);
        // An ad that arrives for a replaced or closed request is not shown. The request stays open
        // during the view, so an expiry or an exception from ShowAd can still end it.
        if (request == _openRequest)
            Call(request, () => network.ShowAd(ad, options));
    }

    private void OnAdNotAvailable(string zoneId)
    {
        messages.ShowAdRequestError(null);
        analytics.AdNetwork.OnAdNotAvailable(GetAdZone(zoneId));
    }

    private void OnAdFinished(AdResult? result)
    {
        // The result carries no request object, so it closes whichever request is open. This
        // happens before the callback runs, so that a new request started there keeps its own
        // marker.
        _openRequest = null;
        uiEvents.FinishLoading();
        if (result is not { Rewarded: true })
            return;

        if (result.Completed)
            OnAdComplete(result.ZoneId);
        else
            OnAdIncomplete(result.ZoneId);
    }

    private void OnAdIncomplete(string zoneId) => analytics.AdNetwork.OnAdIncomplete(GetAdZone(zoneId));

    private void OnAdComplete(string zoneId)
    {
        var zone = GetAdZone(zoneId);
        // Both extra-move zones get a reward with a count of 0 here; their callback runs all the
        // same.
        analytics.AdNetwork.OnAdComplete(zone, GetAdReward(zone));
        _onComplete.GetValueOrDefault(zone)?.Invoke();
    }

    /// <summary>
    /// Turns an exception from the network into an ordinary failure; otherwise the request would
    /// stay open and the loading state would not end.
    /// </summary>
    private void Call(object request, Action networkCall)
    {
        try
        {
            networkCall();
        }
        catch (Exception error)
        {
            Fail(request, error.Message);
        }
    }

    private void Fail(object request, string reason)
    {
        // The reason is logged even if the request is already closed, but the message appears only
        // for the open one.
        Log.Warning(reason);
        End(request, () => messages.ShowAdRequestError(null));
    }

    private void End(object request, Action outcome)
    {
        if (request != _openRequest)
            return;
        // Cleared before the outcome runs, so an error that follows an expiry finds no open
        // request and shows no second message.
        _openRequest = null;
        uiEvents.FinishLoading();
        outcome();
    }
}
