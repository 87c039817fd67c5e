/*
 * Turns rewards, gem purchases and unaffordable costs into attribution events. Rewards go through
 * Bonus, which adds one source transaction per granted item; purchases go through Bought, which
 * pairs a gem sink with a source of the thing bought. InventoryFailed stands apart, since nothing
 * changes hands and it carries parameters without transactions. Parameter sets and frequencies
 * come from the shared helper, and the level data is read when a purchase is reported.
 */
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of rewards, of purchases with gems, and of shortages.</summary>
public sealed class AttributionResourceEventEmitter(AttributionEventHelper helper, CoreLevelAnalyticsData level)
{
    public void SourceResourcesFromIslandTreasure(IslandTreasureData islandTreasureData) =>
        Bonus(islandTreasureData.Id, "core_reward", 1, islandTreasureData.RewardItems);

    public void SourceResourcesFromDailyReward(int day, IReadOnlyList<ShopItem> items) => Bonus(day, "daily_reward", 0, items);

    public void SourceResourcesFromCompleteUnitReward(string unitId, IReadOnlyList<ShopItem> items) =>
        Bonus(unitId, "meta_reward", 3, items);

    public void SourceResourcesFromXpLevelUp(int levelXp, IReadOnlyList<ShopItem> items) => Bonus(levelXp, "meta_reward", 4, items);

    /// <summary>
    /// Charged lives arrive as a bare count, so they are wrapped in a one-item list to take the
    /// same path as other rewards.
    /// </summary>
    public void SourceLifeOnCharge(int count) => Bonus("charging_heart", "charging_heart", 5, [new ShopItem(ResourceType.Life, count)]);

    /// <summary>
    /// The step is the helper's frequency for this origin and turn. ResourceEventEmitter raises
    /// that frequency just before calling here, so the order of those two calls decides the number
    /// reported.
    /// </summary>
    public void InventoryFailed(InventoryFailedOrigin failedOrigin, int remainedCostAmount, int extraMoveTurn) =>
        helper.TrackAttributionEvent(
            InventoryEventToken,
            helper.GetFeatureParameters("economy").With(
                ("item_type", AttributionEventHelper.GetInventoryFailedItemType(failedOrigin)),
                ("item_name", AttributionEventHelper.GetInventoryFailedItemName(failedOrigin, extraMoveTurn)),
                ("item_cost", remainedCostAmount),
                ("activity_type", "evolution"),
                ("activity_step", helper.GetInventoryFailedFrequency(failedOrigin, extraMoveTurn)),
                ("activity_name", "inventory_failed")));

    public void PowerUpPurchase(ResourceType type, int count, int price, bool isBooster) => Bought(
        type, count, price, isBooster ? "ingame_booster" : "prepaid_powerup", isBooster ? InMatchActivityType : PreMatchActivityType);

    /// <summary>
    /// Lives share the power-up purchase token and activity name; the "heart" item type and
    /// "meta_heart" activity type tell them apart.
    /// </summary>
    public void SourceLifeOnBuy(int count, int price) => Bought(ResourceType.Life, count, price, "heart", "meta_heart");

    /// <summary>
    /// The page source is an object because callers pass a day, a level or an id. An empty item
    /// list still sends the event, with no transactions.
    /// </summary>
    private void Bonus(object pageSource, string itemType, int activityStep, IReadOnlyList<ShopItem> items) =>
        helper.TrackEventWithTransactions(
            BonusEventToken,
            helper.GetBonusParameters(items).With(
                ("page_source", pageSource),
                ("item_type", itemType),
                ("activity_step", activityStep)),
            [.. items.Select(item => TransactionData.Source(item.ResourceType, item.Count))]);

    /// <summary>
    /// Both amounts are passed as positive numbers, and Sink or Source gives the direction: 3
    /// hammers for 60 gems become a sink of 60 gems and a source of 3 hammers.
    /// </summary>
    private void Bought(ResourceType type, int count, int price, string itemType, string activityType) => helper.TrackEventWithTransactions(
        PowerUpPurchaseEventToken,
        helper.GetMoveEfficiencyEventParameters(level.LevelModel).With(
            ("page_name", MatchPageName),
            ("item_type", itemType),
            ("activity_type", activityType),
            ("activity_name", "powerup_purchase")),
        TransactionData.Sink(ResourceType.Gem, price),
        TransactionData.Source(type, count));
}
