using Pebblemoor.Foundation.Economy;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Rewards;

/// <summary>The daily reward's board is up, which happens once a run.</summary>
public sealed class DailyRewardState(DailyRewardManager dailyRewardManager, DailyRewardController.Factory factory) : MapScreenState
{
    public override void Initialize()
    {
        dailyRewardManager.IsDailyRewardShown = true;
        factory.Create();
    }
}
