/*
 * Forwards a skipped dialogue to attribution with its number, character, place and skip options.
 * Bad placements and dialogue loads are accepted from callers but send nothing, because their list
 * of reports is empty.
 */
using Pebblemoor.Services.Analytics.Attribution;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports how the town's story is received.</summary>
public sealed class MetaDesignEventEmitter(AttributionEventEmitter attribution) : EventCategory
{
    public void BadPlacement(string id) => Send();

    public void DialogueLoad(int dialogueNumber, string characterName, int zoneNum, int areaNum, bool isMandatory) => Send();

    public void DialogueSkip(int dialogueNumber, string characterName, int zoneNum, int areaNum, bool skipAll, bool isMandatory) => Send(
        () => attribution.MetaDesign.DialogueSkip(dialogueNumber, characterName, zoneNum, areaNum, skipAll, isMandatory));
}
