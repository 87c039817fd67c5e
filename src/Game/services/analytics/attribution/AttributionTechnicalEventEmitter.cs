/*
 * Builds the two attribution events of a start, a first-load flag and a session opening. Neither
 * method remembers whether it has run: TechnicalEventEmitter checks a preferences flag and sends
 * the first-load event ahead of the session one.
 */
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of the game's start.</summary>
public sealed class AttributionTechnicalEventEmitter(AttributionEventHelper helper)
{
    public void FirstAppOpenEvent() => helper.TrackAttributionEvent(
        FirstLoadEventToken,
        helper.GetFlagParameters().With(
            ("flag_type", "onboarding"),
            ("flag_name", "first_load"),
            ("is_first", "true")));

    public void AppOpenEvent() => helper.TrackAttributionEvent(
        AppOpenEventToken,
        helper.GetGeneralParameters().With(
            ("feature_name", "general"),
            ("activity_name", "app_open"),
            ("general_type", "client"),
            ("general_name", "session")));
}
