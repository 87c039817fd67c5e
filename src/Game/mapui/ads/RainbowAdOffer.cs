using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.MapUI.Ads;

/// <summary>The rainbow for a video, which both the map and a lost level offer to a player who keeps losing, once a day.</summary>
public sealed class RainbowAdOffer(PreferencesManager preferences, AdNetworkConfig config, PreLevelData preLevelData, GameClock clock)
{
    public bool IsDue =>
        (clock.Now - preferences.AdNetworkData.RainbowForAdLastUsedTime).Days > 0
        && preferences.CoreGameData.LoseCountInCurrentLevel > config.RainbowAdLoseCountThreshold
        && preferences.ResourcesData.Gems < config.RainbowAdGemsLimit
        && preferences.AnalyticsData.UserPurchaseAmount < config.RainbowAdPurchaseThreshold
        && preferences.CoreGameData.CurrentLevel > config.RainbowAdLevelThreshold;

    /// <summary>Arms the rainbow for the next attempt, and starts the offer's rest.</summary>
    public void Grant()
    {
        preferences.AdNetworkData.RainbowForAdLastUsedTime = clock.Now;
        preLevelData.IsRainbowByAdActive = true;
    }
}
