/*
 * Reports placements, unlocks, moves and quests in the town, to attribution and, for placements
 * and unit item unlocks, to game metrics as well. Numeric ids are turned into reported ids by the
 * shared MetricsHelper, so both services see the same id for the same thing. Quest events pass the
 * character's name through ReportedName first.
 */
using Pebblemoor.Services.Analytics.Attribution;
using Pebblemoor.Services.Analytics.Metrics;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports how the town grows.</summary>
public sealed class MetaProgressEventEmitter(AttributionEventEmitter attribution, MetricsEventEmitter metrics, MetricsHelper ids)
    : EventCategory
{
    public void XpLevelUp(int levelNumber) => Send();

    /// <summary>
    /// Attribution gets the full detail, metrics the id alone. The id is worked out inside each
    /// report, so a failure there is caught and logged like any other.
    /// </summary>
    public void ItemPlacement(string itemName, int itemId, bool isDefaultPlacement, int gemAmount, int coinAmount, int xpAmount) => Send(
        () => attribution.MetaProgress.ItemEvent(itemName, ids.GetItemId(itemId), isDefaultPlacement, gemAmount, coinAmount, xpAmount),
        () => metrics.MetaProgress.ItemPlacement(ids.GetItemId(itemId)));

    /// <summary>
    /// A unit item is identified by its unit and its index together; the variation goes to
    /// attribution only.
    /// </summary>
    public void UnitItemUnlock(
        string unitName, int unitId, int itemIndex, int variationIndex, int gemAmount, int coinAmount, int xpAmount) => Send(
        () => attribution.MetaProgress.UnitItemEvent(
            unitName, ids.GetUnitItemId(unitId, itemIndex), variationIndex, gemAmount, coinAmount, xpAmount),
        () => metrics.MetaProgress.UnitItemUnlock(ids.GetUnitItemId(unitId, itemIndex)));

    public void UnitItemVariation(string unitName, int unitId, int itemIndex, int variationIndex, int frequency) => Send(
        () => attribution.MetaProgress.UnitItemVariationEvent(unitName, ids.GetUnitItemId(unitId, itemIndex), variationIndex, frequency));

    public void ItemMovement(string itemName, int itemId, bool isDefaultPlacement, int zoneNum, int areaNum) => Send(
        () => attribution.MetaProgress.ItemMovementEvent(itemName, ids.GetItemId(itemId), isDefaultPlacement, zoneNum, areaNum));

    public void AreaUnlock(int zoneNum, int areaNum) => Send(
        () => attribution.MetaProgress.AreaUnlockEvent(zoneNum, areaNum));

    public void QuestReady(string questName, int questNumber, string characterName) => Send(
        () => attribution.MetaProgress.QuestReadyEvent(questName, questNumber, ReportedName(characterName)));

    public void QuestDone(
        string questName, int questNumber, string characterName, int zoneNum, int areaNum,
        bool isFromHUD, bool isMultiStep, bool isSecondStep) => Send(
        () => attribution.MetaProgress.QuestDoneEvent(
            questName, questNumber, ReportedName(characterName), zoneNum, areaNum, isFromHUD, isSecondStep));

    /// <summary>
    /// Both quest events use this, so a character has one name in the reports: "Zori" becomes
    /// "Marisel". The match is exact and case-sensitive, and other names pass unchanged.
    /// </summary>
    private static string ReportedName(string characterName) => characterName == "Zori" ? "Marisel" : characterName;
}
