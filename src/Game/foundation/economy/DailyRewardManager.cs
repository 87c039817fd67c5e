using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Reminders;

namespace Pebblemoor.Foundation.Economy;

/// <summary>Gives a reward a day, in a streak of seven that starts again when a day is missed.</summary>
public sealed class DailyRewardManager(
    PreferencesManager preferencesManager,
    ResourceManager resourceManager,
    AnalyticsEventEmitter analytics,
    ShopPackages shopPackages,
    RewardNotificationManager rewardNotifications,
    GameClock clock) : IInitializable
{
    public const int StreakLength = 7;

    /// <summary>Whether the map has shown the daily reward in this run.</summary>
    public bool IsDailyRewardShown { get; set; }

    private RewardData Reward => preferencesManager.RewardData;

    public void Initialize() => CheckDailyRewardStatus();

    /// <summary>Decides by the server's time whether a reward is due, so that setting the device's clock forward earns nothing.</summary>
    public void CheckDailyRewardStatus()
    {
        var days = (preferencesManager.NetworkData.ServerTime - Reward.LastDailyRewardTime).Days;
        if (days > 1)
            RestartDailyReward();
        Reward.HasDailyReward = days > 0;
    }

    public void GrantDailyReward()
    {
        var day = Reward.DailyRewardDaysInARow;
        var items = shopPackages.DailyRewards[day].RewardItems;
        resourceManager.GrantItems(items);
        analytics.Resource.SourceResourcesFromDailyReward(day + 1, items);
        rewardNotifications.ScheduleDailyRewardNotifications();
        Reward.DailyRewardDaysInARow = day + 1 < StreakLength ? day + 1 : 0;
        Reward.LastDailyRewardTime = clock.Now;
        Reward.HasDailyReward = false;
    }

    public void RestartDailyReward() => Reward.DailyRewardDaysInARow = 0;
}
