/*
 * Reports shop openings, answers to the rating popup and follows of the social links, with the
 * shared parameters of each group kept in one private method.
 */
using Pebblemoor.Foundation.Saves;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of the shop's door, the rating popup and the social links.</summary>
public sealed class AttributionDesignEventEmitter(AttributionEventHelper helper, PreferencesManager preferences)
{
    /// <summary>
    /// The frequency is sent as saved and is not raised here, so the caller's order decides whether
    /// this opening is already counted.
    /// </summary>
    public void ShopOpen() => helper.TrackAttributionEvent(
        ShopOpenEventToken,
        helper.GetBusinessEventParameters().With(
            ("activity_step", preferences.AnalyticsData.UserShopOpenFrequency),
            ("activity_type", "conversion_persuasive"),
            ("activity_name", "shop_open")));

    public void RateUsClose() => RateUs(RateUsCloseEventToken, "rate_us_close");

    public void RateUsConfirm() => RateUs(RateUsConfirmEventToken, "rate_us_confirm");

    public void OnFollowTelegram() => SocialFlow();

    public void OnFollowInstagram() => SocialFlow();

    /// <summary>
    /// Both social links send the same token and parameters, so the event does not tell which one
    /// was followed.
    /// </summary>
    private void SocialFlow() => helper.TrackAttributionEvent(
        SocialFlowEventToken,
        helper.GetSocialEventParameters().With(("activity_name", "social_flow")));

    /// <summary>
    /// Closing and confirming differ only in token and activity_name; the page fields are fixed
    /// because the social set does not supply them.
    /// </summary>
    private void RateUs(string token, string activityName) => helper.TrackAttributionEvent(
        token,
        helper.GetSocialEventParameters().With(
            ("page_type", "on_demand"),
            ("page_name", "map"),
            ("activity_type", "feedback"),
            ("activity_step", 1),
            ("activity_name", activityName)));
}
