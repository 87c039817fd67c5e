/*
 * Ends the attempt's bookkeeping and then sends the purchase and usage events from the counters in
 * CoreLevelAnalyticsData. The counters are only read here; ResetData clears them.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Board.Outcome;

/// <summary>Closes the attempt, and reports what was bought and used in a level that was played to its end.</summary>
public sealed class LevelAnalyticsSystem(
    LevelModel levelModel,
    CoreLevelAnalyticsData data,
    PreferencesManager preferencesManager,
    AnalyticsEventEmitter analytics) : ISystem
{
    public void Operate(Action? callback = null)
    {
        // These two resets come before the early return, so an attempt left midway is closed as
        // well, though nothing is reported for it.
        data.MatchId = -1;
        preferencesManager.CoreGameData.HasStartedLevel = false;
        if (data.IsInTheMiddleOfLevel)
            return;

        var design = analytics.CoreLevelDesign;
        // Sends one event per purchase, numbered from 1: a count of 3 gives turns 1, 2 and 3. The
        // boosters and power-ups below send one event with the total instead.
        for (var turn = 1; turn <= data.PurchasedExtraMoves; turn++)
            design.MovePurchased(levelModel, data.IsWin, turn);
        Report(data.ConsumedHammerBooster, design.ConsumedHammerBoosters);
        Report(data.ConsumedSledgehammerBooster, design.ConsumedSledgehammerBoosters);
        Report(data.ConsumedGloveBooster, design.ConsumedGloveBoosters);
        Report(data.ConsumedRainbowPowerUp, design.ConsumedRainbowPowerUps);
        Report(data.ConsumedBombBlasterPowerUp, design.ConsumedBombBlasterPowerUps);
        Report(data.ConsumedDoublePlanePowerUp, design.ConsumedDoublePlanePowerUps);
    }

    private void Report(int count, Action<int, int, bool> emit)
    {
        // An unused booster or power-up sends no event, rather than one with a count of 0.
        if (count > 0)
            emit(levelModel.LevelNumber, count, data.IsWin);
    }
}
