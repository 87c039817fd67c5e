/*
 * Reports a skipped dialogue as a single event built on the helper's story set.
 */
namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution event of a skipped dialogue.</summary>
public sealed class AttributionMetaDesignEventEmitter(AttributionEventHelper helper)
{
    /// <summary>
    /// Zone, area and dialogue are joined as text without separators: zone 1, area 2 and dialogue 5
    /// give page_source 12 and activity_step 125. No currency moves, so no transaction id is sent.
    /// </summary>
    public void DialogueSkip(int dialogueNumber, string characterName, int zoneNum, int areaNum, bool skipAll, bool isMandatory) =>
        helper.TrackAttributionEvent(
            AttributionEventConstants.DialogueSkipEventToken,
            helper.GetStoryEventParameters().With(
                ("page_type", skipAll ? "skip_all" : "skip"),
                ("page_number", dialogueNumber),
                ("page_name", characterName),
                ("page_source", $"{zoneNum}{areaNum}"),
                ("activity_type", isMandatory ? "mandatory" : "skipable"),
                ("activity_step", $"{zoneNum}{areaNum}{dialogueNumber}"),
                ("activity_name", "story_daialogue_skip")));
}
