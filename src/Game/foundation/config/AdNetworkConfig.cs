/*
 * Carries the settings for the rewarded ads as plain values and decides nothing itself: whoever
 * reads it does the comparing and paying out. The members fall into groups, one for each of the
 * six placements, tied together only by their name prefixes. Each member is required and
 * init-only, so an object initializer that leaves one out does not compile, and a finished
 * instance changes only by copying it with a with expression.
 */
namespace Pebblemoor.Foundation.Config;

/// <summary>The rewarded ads: their zones, their rewards and who is offered them.</summary>
public sealed record AdNetworkConfig
{
    public required string VideoAdKey { get; init; }
    /// <summary>
    /// The six zones are plain strings, so two that are swapped still compile; a new placement
    /// needs its zone here and its scenario pair at the end.
    /// </summary>
    public required string VideoAdFreeLifeAdZone { get; init; }
    public required string VideoAdRainbowAdZone { get; init; }
    public required string VideoAdFreeGemAdZone { get; init; }
    public required string VideoAdRewardedExtraMoveAdZone { get; init; }
    public required string VideoAdRewardedExtraGemAdZone { get; init; }
    public required string VideoAdRewardedPreLevelExtraMoveAdZone { get; init; }

    public required bool RewardedAdBackDisabled { get; init; }
    public required bool RewardedAdImmersiveMode { get; init; }
    public required bool RewardedAdShowDialog { get; init; }

    public required int FreeLifeUnlockLevel { get; init; }

    public required int RainbowAdPurchaseThreshold { get; init; }
    public required int RainbowAdLevelThreshold { get; init; }
    public required int RainbowAdLoseCountThreshold { get; init; }
    public required int RainbowAdGemsLimit { get; init; }

    /// <summary>How long the free-gem button rests after use.</summary>
    public required int DeactiveMinutes { get; init; }

    /// <summary>
    /// Four placements carry the size of their reward here; the free life and the rainbow have no
    /// such count.
    /// </summary>
    public required int RewardedGemsCount { get; init; }
    public required int FreeGemAdLevelThreshold { get; init; }

    public required int RewardedExtraMovesCount { get; init; }
    /// <summary>
    /// Only this group has a gems limit beside the day, purchase and level limits that it shares
    /// with the next two groups.
    /// </summary>
    public required int ExtraMovesAdGemsLimit { get; init; }
    public required int ExtraMovesAdInADayLimit { get; init; }
    public required int ExtraMovesAdPurchaseLimit { get; init; }
    public required int ExtraMovesAdLevelLimit { get; init; }

    public required int RewardedPreLevelExtraMovesCount { get; init; }
    public required int PreLevelExtraMovesAdInADayLimit { get; init; }
    public required int PreLevelExtraMovesAdPurchaseLimit { get; init; }
    public required int PreLevelExtraMovesAdLevelLimit { get; init; }

    public required int ExtraGemByAdCount { get; init; }
    public required int ExtraGemAdInADayLimit { get; init; }
    public required int ExtraGemAdPurchaseLimit { get; init; }
    public required int ExtraGemAdLevelLimit { get; init; }

    /// <summary>
    /// A name and the number under the same prefix belong together; nothing in the types ties them,
    /// so change them as a pair.
    /// </summary>
    public required string FreeLifeScenarioName { get; init; }
    public required int FreeLifeScenarioNumber { get; init; }
    public required string RainbowAdScenarioName { get; init; }
    public required int RainbowAdScenarioNumber { get; init; }
    public required string FreeGemAdScenarioName { get; init; }
    public required int FreeGemAdScenarioNumber { get; init; }
    public required string ExtraMovesAdScenarioName { get; init; }
    public required int ExtraMovesAdScenarioNumber { get; init; }
    public required string PreLevelExtraMovesAdScenarioName { get; init; }
    public required int PreLevelExtraMovesAdScenarioNumber { get; init; }
    public required string ExtraGemAdScenarioName { get; init; }
    public required int ExtraGemAdScenarioNumber { get; init; }
}
