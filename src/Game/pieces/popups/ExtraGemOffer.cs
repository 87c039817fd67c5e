/*
 * Gates the gem offer by chance, level, daily count and purchases; Grant books the time and count
 * that the gate reads.
 */
namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Decides which wins are followed by the offer of gems for an ad, and pays it.</summary>
public sealed class ExtraGemOffer(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    AdNetworkConfig config,
    GameClock clock)
{
    private const float Chance = 0.4f;

    private AdNetworkData Saved => preferencesManager.AdNetworkData;

    public bool HasExtraGemByAdConditions()
    {
        // A roll of 0.7 ends here, so repeated calls can give different answers.
        if (Dice.Rules.NextSingle() > Chance)
            return false;
        // Days counts full 24-hour spans, not calendar days: 23 hours keep the count, 25 reset it.
        if ((clock.Now - Saved.ExtraGemByAdLastUsedTime).Days >= 1)
            Saved.ReceivedExtraGemsInADay = 0;
        return preferencesManager.CoreGameData.CurrentLevel > config.ExtraGemAdLevelLimit
            && Saved.ReceivedExtraGemsInADay < config.ExtraGemAdInADayLimit
            && preferencesManager.AnalyticsData.UserPurchaseAmount < config.ExtraGemAdPurchaseLimit;
    }

    public void Grant()
    {
        Saved.ExtraGemByAdLastUsedTime = clock.Now;
        Saved.ReceivedExtraGemsInADay++;
        resourceManager.GrantItems([new ShopItem(ResourceType.Gem, config.ExtraGemByAdCount)]);
    }
}
