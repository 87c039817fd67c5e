/*
 * Reports the flow of resources, with a source for what the player gains and a sink for what is
 * spent. Some flows go to both services and others to just one, so the list inside each method is
 * what decides where an event is seen. MetricsHelper turns numeric ids into reported ids, and
 * AttributionEventHelper holds the frequency of failed purchases. The reports of a method run in
 * the order listed, which matters for InventoryFailed.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Services.Analytics.Attribution;
using Pebblemoor.Services.Analytics.Metrics;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports where gems, coins, lives, boosters and power-ups come from and go to.</summary>
public sealed class ResourceEventEmitter(
    AttributionEventEmitter attribution, AttributionEventHelper helper, MetricsEventEmitter metrics, MetricsHelper ids)
    : EventCategory
{
    /// <summary>
    /// The flag is inverted for attribution, which asks whether this is an in-match booster, while
    /// metrics asks whether it was prepaid. Metrics needs two events, gems out and boosters in;
    /// attribution carries both transactions in one.
    /// </summary>
    public void BuyBoosterOrPowerUp(ResourceType type, int count, int price, bool isPrepaid) => Send(
        () => attribution.Resource.PowerUpPurchase(type, count, price, isBooster: !isPrepaid),
        () => metrics.Resource.SinkGemForBooster(type, price),
        () => metrics.Resource.SourceBooster(type, count, isPrepaid));

    public void SinkBoosterOrPowerUp(ResourceType type, int count, bool isPrepaid) => Send(
        () => metrics.Resource.SinkBooster(type, count, isPrepaid));

    public void SinkGemForExtraMove(int price) => Send(
        () => metrics.Resource.SinkGemForMovePurchase(price));

    public void SinkGemForRefillLife(int price) => Send(
        () => metrics.Resource.SinkGemForRefillLife(price));

    public void SourceGemForUnitItemUnlock(int unitId, int unitItemId, int amount) => Send(
        () => metrics.Resource.SourceGemForUnitOrItemPlacement(ids.GetUnitItemId(unitId, unitItemId), amount));

    public void SourceGemForItemPlacement(int itemId, int amount) => Send(
        () => metrics.Resource.SourceGemForUnitOrItemPlacement(ids.GetItemId(itemId), amount));

    /// <summary>
    /// Both services get the same id, built from the unit and the item. The order here is metrics
    /// first, the reverse of a booster purchase, and neither report depends on the other.
    /// </summary>
    public void SourceResourcesFromCompleteUnitReward(int unitId, int unitItemId, IReadOnlyList<ShopItem> items) => Send(
        () => metrics.Resource.SourceResourcesFromCompleteUnitReward(ids.GetUnitItemId(unitId, unitItemId), items),
        () => attribution.Resource.SourceResourcesFromCompleteUnitReward(ids.GetUnitItemId(unitId, unitItemId), items));

    public void SourceResourcesFromIslandTreasure(IslandTreasureData islandTreasureData) => Send(
        () => metrics.Resource.SourceResourcesFromIslandTreasure(islandTreasureData),
        () => attribution.Resource.SourceResourcesFromIslandTreasure(islandTreasureData));

    public void SourceResourcesFromDailyReward(int day, IReadOnlyList<ShopItem> items) => Send(
        () => metrics.Resource.SourceResourcesFromDailyReward(day, items),
        () => attribution.Resource.SourceResourcesFromDailyReward(day, items));

    /// <summary>
    /// Goes to attribution alone, so level-up rewards do not appear among the metrics sources
    /// reported here.
    /// </summary>
    public void SourceResourcesFromXpLevelUp(int levelXp, IReadOnlyList<ShopItem> items) => Send(
        () => attribution.Resource.SourceResourcesFromXpLevelUp(levelXp, items));

    public void SourceGemFromShopPurchase(string packageId, int amount) => Send(
        () => metrics.Resource.SourceGemFromShopPurchase(packageId, amount));

    public void SourceCoin(int amount) => Send(
        () => metrics.Resource.SourceCoin(amount));

    public void SinkCoinForItem(int id, int amount) => Send(
        () => metrics.Resource.SinkCoinForItem(ids.GetItemId(id), amount));

    public void SinkCoinForUnitItem(int unitId, int unitItemId, int amount) => Send(
        () => metrics.Resource.SinkCoinForUnitItem(ids.GetUnitItemId(unitId, unitItemId), amount));

    /// <summary>
    /// Sends nothing. Gems spent on a refill are reported by SinkGemForRefillLife, and lives gained
    /// by the two SourceLife methods.
    /// </summary>
    public void RefillHeart() => Send();

    public void SinkHeart(int count) => Send(
        () => metrics.Resource.SinkLife(count));

    /// <summary>
    /// The frequency must be raised before the event is built, because the event reads it as its
    /// activity step. Swapped, the event would carry the count from before this failure.
    /// </summary>
    public void InventoryFailed(InventoryFailedOrigin failedOrigin, int remainedCostAmount, int extraMoveTurn) => Send(
        () => helper.IncreaseInventoryFailedFrequency(failedOrigin, extraMoveTurn),
        () => attribution.Resource.InventoryFailed(failedOrigin, remainedCostAmount, extraMoveTurn));

    public void SourceLifeOnCharge(int count) => Send(
        () => attribution.Resource.SourceLifeOnCharge(count));

    public void SourceLifeOnBuy(int count, int price) => Send(
        () => attribution.Resource.SourceLifeOnBuy(count, price));
}
