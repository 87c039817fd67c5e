/*
 * Holds the text values used in game-metrics resource events, in three groups: currencies, item
 * types and item ids. They are sent as they stand, so editing one changes what the service
 * receives, not just a name in code.
 */
namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>The currencies, item types and item ids that the game-metrics service accepts.</summary>
public static class MetricsEventConstants
{
    public const string Gem = "gem";
    public const string Coin = "coin";
    public const string HeartCurrency = "heart";
    public const string InfiniteLife = "infiniteHeart";
    /// <summary>
    /// The currency and the item id of a power-up are separate constants even where their text is
    /// equal, as with "rainbow", because they fill different fields.
    /// </summary>
    public const string RainbowPowerUpCurrency = "rainbow";
    public const string BombBlasterPowerUpCurrency = "bomb";
    public const string DoubleRocketPowerUpCurrency = "paperPln";
    public const string GloveBoosterCurrency = "glove";
    public const string HammerBoosterCurrency = "hammer";
    /// <summary>
    /// The sledgehammer is the exception: "shammer" as a currency but "s_hammer" as an item id, so
    /// the two cannot be interchanged.
    /// </summary>
    public const string SledgehammerBoosterCurrency = "shammer";

    public const string BoosterItemType = "boost";
    public const string ContinuityItemType = "continuity";
    public const string AdditionalMovesItemType = "additionalMoves";
    public const string RefillLifeItemType = "refillLife";
    public const string UnitItemType = "unitItem";
    public const string ItemItemType = "item";
    public const string PlacementRewardItemType = "reward_placement";
    public const string CompleteUnitRewardItemType = "reward_unit_complement";
    public const string IslandTreasureRewardItemType = "reward_chest";
    public const string DailyRewardItemType = "reward_daily";
    public const string PurchaseItemType = "purchase";

    public const string AdditionalMovesItemId = "movepurchase";
    public const string StartMatchItemId = "startMatch";
    public const string MatchItemId = "match";
    public const string EndMatchItemId = "endMatch";
    public const string RainbowPowerUpId = "rainbow";
    public const string BombBlasterPowerUpId = "bomb";
    public const string DoubleRocketPowerUpId = "paperPln";
    public const string GloveBoosterId = "glove";
    public const string HammerBoosterId = "hammer";
    public const string SledgehammerBoosterId = "s_hammer";
    public const string RefillLifeItemId = "refillLife";
}
