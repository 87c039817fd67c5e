/*
 * Turns gains and spends of the player's resources into resource events for game metrics. The
 * public methods choose the currency, item type and item id; the private Sink and Source add the
 * direction and send the event. There the helper appends the current level to the item id, so
 * callers pass ids without it, and a flow counts for the level that is current when it is
 * reported.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using static Pebblemoor.Services.Analytics.Metrics.MetricsEventConstants;

namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>The resource events of game metrics: currency, amount, item type and item id of every flow.</summary>
public sealed class MetricsResourceEventEmitter(IMetricsService service, MetricsHelper helper)
{
    /// <summary>
    /// Two types go out under other names: HandBooster as the glove and LineBlastBooster as the
    /// sledgehammer. Coins do not pass through here, as the coin methods name their currency
    /// themselves.
    /// </summary>
    public static string GetCurrency(ResourceType type) => type switch
    {
        ResourceType.Gem => Gem,
        ResourceType.BombBlasterPowerUp => BombBlasterPowerUpCurrency,
        ResourceType.RainbowPowerUp => RainbowPowerUpCurrency,
        ResourceType.DoubleRocketPowerUp => DoubleRocketPowerUpCurrency,
        ResourceType.HammerBooster => HammerBoosterCurrency,
        ResourceType.HandBooster => GloveBoosterCurrency,
        ResourceType.LineBlastBooster => SledgehammerBoosterCurrency,
        ResourceType.InfiniteLife => InfiniteLife,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// Gem and InfiniteLife have a currency above but no item id here, so passing either one
    /// throws.
    /// </summary>
    public static string GetPowerUpItemId(ResourceType type) => type switch
    {
        ResourceType.BombBlasterPowerUp => BombBlasterPowerUpId,
        ResourceType.RainbowPowerUp => RainbowPowerUpId,
        ResourceType.DoubleRocketPowerUp => DoubleRocketPowerUpId,
        ResourceType.HammerBooster => HammerBoosterId,
        ResourceType.HandBooster => GloveBoosterId,
        ResourceType.LineBlastBooster => SledgehammerBoosterId,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public void SinkLife(int count) => Sink(HeartCurrency, count, ContinuityItemType, StartMatchItemId);

    public void SinkGemForBooster(ResourceType type, int amount) => Sink(Gem, amount, BoosterItemType, GetPowerUpItemId(type));

    public void SinkGemForMovePurchase(int amount) => Sink(Gem, amount, AdditionalMovesItemType, AdditionalMovesItemId);

    public void SinkGemForRefillLife(int amount) => Sink(Gem, amount, RefillLifeItemType, RefillLifeItemId);

    public void SinkCoinForItem(string id, int amount) => Sink(Coin, amount, ItemItemType, id);

    public void SinkCoinForUnitItem(string id, int amount) => Sink(Coin, amount, UnitItemType, id);

    /// <summary>
    /// The booster itself is the currency, and isPrepaid only picks the item id. At level 12 a
    /// HammerBooster with isPrepaid false goes out as HammerBoosterCurrency, with the text of
    /// MatchItemId followed by -12.
    /// </summary>
    public void SinkBooster(ResourceType type, int count, bool isPrepaid) =>
        Sink(GetCurrency(type), count, BoosterItemType, isPrepaid ? StartMatchItemId : MatchItemId);

    public void SourceBooster(ResourceType type, int count, bool isPrepaid) =>
        Source(GetCurrency(type), count, BoosterItemType, isPrepaid ? StartMatchItemId : MatchItemId);

    public void SourceGemForUnitOrItemPlacement(string id, int amount) => Source(Gem, amount, PlacementRewardItemType, id);

    public void SourceGemFromShopPurchase(string packageId, int amount) => Source(Gem, amount, PurchaseItemType, packageId);

    /// <summary>
    /// Shares its item type with SinkLife; the item id tells the end of a match from its start.
    /// </summary>
    public void SourceCoin(int amount) => Source(Coin, amount, ContinuityItemType, EndMatchItemId);

    public void SourceResourcesFromCompleteUnitReward(string id, IReadOnlyList<ShopItem> items) =>
        SourceEach(items, CompleteUnitRewardItemType, id);

    public void SourceResourcesFromIslandTreasure(IslandTreasureData data) =>
        SourceEach(data.RewardItems, IslandTreasureRewardItemType, data.Id);

    public void SourceResourcesFromDailyReward(int day, IReadOnlyList<ShopItem> items) => SourceEach(items, DailyRewardItemType, $"{day}");

    /// <summary>
    /// An empty list sends nothing; otherwise the events differ only in currency and amount.
    /// </summary>
    private void SourceEach(IReadOnlyList<ShopItem> items, string itemType, string itemId)
    {
        // On a type without a currency GetCurrency throws, after the items before it have been
        // sent.
        foreach (var item in items)
            Source(GetCurrency(item.ResourceType), item.Count, itemType, itemId);
    }

    private void Source(string currency, int amount, string itemType, string itemId) =>
        service.Resource(TransactionType.Source, currency, amount, itemType, helper.ConcatLevelNumber(itemId));

    private void Sink(string currency, int amount, string itemType, string itemId) =>
        service.Resource(TransactionType.Sink, currency, amount, itemType, helper.ConcatLevelNumber(itemId));
}
