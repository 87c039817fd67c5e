using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Records;

/// <summary>The state of the daily reward.</summary>
public sealed class RewardData : SavedRecord<RewardDataModel>
{
    private readonly ReactiveProperty<bool> _hasDailyReward;

    public RewardData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.RewardData, new(ranges.Now), ranges)
    {
        _hasDailyReward = new(Model.HasDailyReward);
    }

    public ReadOnlyReactiveProperty<bool> HasDailyRewardRx => _hasDailyReward;

    public DateTime LastDailyRewardTime { get => Model.LastDailyRewardTime; set => Set(ref Model.LastDailyRewardTime, value); }
    public bool HasDailyReward { get => Model.HasDailyReward; set => Set(ref Model.HasDailyReward, value, _hasDailyReward); }

    /// <summary>The index of the next day's reward, 0 to 6.</summary>
    public int DailyRewardDaysInARow { get => Model.DailyRewardDaysInARow; set => Set(ref Model.DailyRewardDaysInARow, value); }
}

/// <summary>The stored form of <see cref="RewardData"/>: these members, in this order, with these defaults.</summary>
public sealed class RewardDataModel(DateTime now)
{
    public DateTime LastDailyRewardTime = now.AddDays(-1);
    public bool HasDailyReward;
    public int DailyRewardDaysInARow;
}
