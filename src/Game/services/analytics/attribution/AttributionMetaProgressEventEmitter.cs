/*
 * Reports the building, restyling and moving of items, the unlocking of areas and the progress of
 * quests, all on the helper's meta set. ItemEvent and UnitItemEvent move currencies, so they pass
 * the result of BuildingTransactions to TrackEventWithTransactions. The others go straight to
 * TrackAttributionEvent and carry the balances of the default set but no amounts or transaction
 * id.
 */
using System.Globalization;
using Pebblemoor.Foundation.Economy;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of building and of quests.</summary>
public sealed class AttributionMetaProgressEventEmitter(AttributionEventHelper helper)
{
    /// <summary>
    /// The default placement gives page_number 0 and any other gives 1. Here activity_step is a
    /// fixed text, unlike in ItemMovementEvent, where it holds the zone and area.
    /// </summary>
    public void ItemEvent(string itemName, string itemId, bool defaultPlacement, int gemAmount, int coinAmount, int xpAmount) =>
        helper.TrackEventWithTransactions(
            ItemEventToken,
            helper.GetMetaEventParameters().With(
                ("item_name", itemName),
                ("item_type", itemId),
                ("page_number", defaultPlacement ? 0 : 1),
                ("activity_step", "11"),
                ("activity_name", "item")),
            BuildingTransactions(gemAmount, coinAmount, xpAmount));

    /// <summary>
    /// Here page_number is the index of the variation, not a placement flag, and activity_step is
    /// not sent.
    /// </summary>
    public void UnitItemEvent(string unitName, string unitId, int variationIndex, int gemAmount, int coinAmount, int xpAmount) =>
        helper.TrackEventWithTransactions(
            UnitItemEventToken,
            helper.GetMetaEventParameters().With(
                ("item_name", unitName),
                ("item_type", unitId),
                ("page_number", variationIndex),
                ("activity_name", "unit_item")),
            BuildingTransactions(gemAmount, coinAmount, xpAmount));

    /// <summary>
    /// The frequency is the caller's count, sent as given; nothing is counted here.
    /// </summary>
    public void UnitItemVariationEvent(string unitName, string unitId, int variationIndex, int frequency) => helper.TrackAttributionEvent(
        UnitItemVariationEventToken,
        helper.GetMetaEventParameters().With(
            ("item_name", unitName),
            ("item_type", unitId),
            ("page_number", variationIndex),
            ("activity_step", frequency),
            ("activity_name", "unit_item_variation")));

    /// <summary>
    /// Zone and area are joined as text, so zone 3 and area 2 give activity_step 32.
    /// </summary>
    public void ItemMovementEvent(string itemName, string itemId, bool defaultPlacement, int zoneNum, int areaNum) =>
        helper.TrackAttributionEvent(
            ItemMovementEventToken,
            helper.GetMetaEventParameters().With(
                ("item_name", itemName),
                ("item_type", itemId),
                ("page_number", defaultPlacement ? 0 : 1),
                ("activity_step", $"{zoneNum}{areaNum}"),
                ("activity_name", "item_movement")));

    /// <summary>
    /// Uses the same joined form of zone and area as ItemMovementEvent, so a change to one should
    /// be made in both to keep them comparable.
    /// </summary>
    public void AreaUnlockEvent(int zoneNum, int areaNum) => helper.TrackAttributionEvent(
        AreaUnlockEventToken,
        helper.GetMetaEventParameters().With(
            ("activity_step", $"{zoneNum}{areaNum}"),
            ("activity_name", "area_unlock")));

    /// <summary>
    /// Carries no zone or area, so matching it with its QuestDoneEvent rests on the quest's name,
    /// number and character.
    /// </summary>
    public void QuestReadyEvent(string questName, int questNumber, string characterName) => helper.TrackAttributionEvent(
        QuestReadyEventToken,
        helper.GetMetaEventParameters().With(
            ("page_type", questName),
            ("page_number", questNumber),
            ("page_name", characterName),
            ("activity_name", "quest_ready")));

    /// <summary>
    /// The joined zone and area are parsed to a number, so 2 and 4 give 24, and 0 and 4 give 4
    /// where the text form would be 04. The area must not be negative, since a minus sign inside
    /// the digits makes the parse throw, as does a result beyond the range of int.
    /// </summary>
    public void QuestDoneEvent(
        string questName, int questNumber, string characterName, int zoneNum, int areaNum, bool fromHUD, bool isSecondStep) =>
        helper.TrackAttributionEvent(
            QuestDoneEventToken,
            helper.GetMetaEventParameters().With(
                ("page_type", questName),
                ("page_number", questNumber),
                ("page_name", characterName),
                ("activity_step", int.Parse($"{zoneNum}{areaNum}", CultureInfo.InvariantCulture)),
                ("activity_type", fromHUD ? "hud" : "bubble"),
                ("activity_name", "quest_done"),
                ("item_lvl", isSecondStep ? 2 : 1)));

    /// <summary>
    /// Holds sources and a sink even when amounts are 0, so the transaction id of a building event
    /// is 10 and zeros are written too. None of the three is a power-up or booster, so the helper
    /// sends one event with gems in amount1, coins in amount2 and XP in amount3.
    /// </summary>
    private static TransactionData[] BuildingTransactions(int gemAmount, int coinAmount, int xpAmount) =>
    [
        TransactionData.Source(ResourceType.Gem, gemAmount),
        TransactionData.Source(ResourceType.Xp, xpAmount),
        TransactionData.Sink(ResourceType.Coin, coinAmount),
    ];
}
