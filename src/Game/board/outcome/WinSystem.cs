using Pebblemoor.Board.Design;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Board.Outcome;

/// <summary>Saves and pays a win as soon as the last goal is reached, before the bonus phase plays.</summary>
public sealed class WinSystem(
    LevelModel levelModel,
    LevelOutcome outcome,
    WinData winData,
    RewardManager rewardManager,
    PreferencesManager preferencesManager,
    IslandTreasureManager islandTreasureManager,
    ParrotProgressionEventManager parrotEventManager,
    CoreMetaData coreMetaData,
    CoreLevelAnalyticsData analyticsData,
    AnalyticsEventEmitter analytics) : ISystem
{
    private const int CoinsPerXpLevel = 10;

    public void Operate(Action? callback = null)
    {
        if (outcome.IsDecided)
            return;
        outcome.IsWon = true;
        coreMetaData.HasWonLastLevel = true;
        analyticsData.IsWin = true;

        var progress = preferencesManager.CoreGameData;
        // Quitting during the bonus phase must not read as an abandoned level at the next start.
        progress.HasStartedLevel = false;
        if (progress.CurrentLevel == levelModel.LevelNumber)
        {
            progress.CurrentLevel++;
            progress.LoseCountInCurrentLevel = 0;
        }

        winData.Reward = levelModel.BaseReward + CoinsPerXpLevel * Math.Max(0, preferencesManager.ResourcesData.XPLevel - 1);
        rewardManager.GrantLevelReward(ResourceType.Coin, winData.Reward);
        analytics.Resource.SourceCoin(winData.Reward);
        islandTreasureManager.CheckTreasureActivation();
        parrotEventManager.IncrementStep();
    }
}
