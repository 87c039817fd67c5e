/*
 * Turns what happens to a rewarded ad into attribution events. Each starts from the helper's
 * parameters for the zone and adds an activity name; all but completion go through Track, which
 * adds an activity type too. A completed view goes out with a transaction for the reward instead.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Services.Ads;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of rewarded ads.</summary>
public sealed class AttributionAdNetworkEventEmitter(AttributionEventHelper helper)
{
    public void OnAdRequest(AdZone adZone) => Track(AdRequestEventToken, adZone, "conversion_persuasive", "ad_request");

    public void OnAdReady(AdZone adZone) => Track(AdReadyEventToken, adZone, "conversion_persuasive", "ad_ready");

    public void OnAdIncomplete(AdZone adZone) => Track(AdIncompleteEventToken, adZone, "conversion_persuasive", "ad_incomplete");

    public void OnAdNotAvailable(AdZone adZone) => Track(AdNotAvailableEventToken, adZone, "missing_revenue", "ad_not_available");

    public void OnAdComplete(AdZone adZone, ShopItem? rewardItem)
    {
        // A null reward or a count of 0 sends no event. VideoAdNetworkManager.GetAdReward gives
        // such a count for ExtraMove, for example, while a reward of 1 life is tracked as a Source
        // of 1.
        if (rewardItem is not { Count: not 0 } reward)
            return;
        helper.TrackEventWithTransactions(
            AdCompleteEventToken,
            helper.GetAdNetworkEventParameters(adZone).With(("activity_name", "ad_complete")),
            TransactionData.Source(reward.ResourceType, reward.Count));
    }

    private void Track(string token, AdZone adZone, string activityType, string activityName) => helper.TrackAttributionEvent(
        token,
        helper.GetAdNetworkEventParameters(adZone).With(("activity_type", activityType), ("activity_name", activityName)));
}
