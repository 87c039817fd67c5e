/*
 * Walks the end of a level over up to three calls of Operate: the parrot's warning, the ad popup,
 * the loss. A call stops at the first step that applies, and the next call goes on from there.
 * LoseData remembers the warning, a field here the ad, and LevelOutcome closes the road once the
 * level is decided.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Board.Outcome;

/// <summary>The road out of a lost or abandoned level: the parrot's warning, the offer of moves for an ad, and then the loss.</summary>
public sealed class LoseSystem(
    CoreSceneStateManager screens,
    LevelModel levelModel,
    LevelOutcome outcome,
    LoseData loseData,
    LevelAnalyticsSystem levelAnalyticsSystem,
    ParrotProgressionEventWarningController.Factory warningFactory,
    PreferencesManager preferencesManager,
    LifeManager lifeManager,
    ParrotProgressionEventManager parrotEventManager,
    CoreMetaData coreMetaData,
    AdNetworkConfig adNetworkConfig,
    AnalyticsEventEmitter analytics,
    GameClock clock)
{
    /// <summary>
    /// Stays true once the popup has been opened, so later calls skip both the warning and the
    /// offer and go straight to the loss.
    /// </summary>
    private bool _isExtraMoveAdShown;

    /// <summary>Takes the next step of the road; the callback runs only when that step is the loss itself.</summary>
    public void Operate(bool ignoreWarning, bool isExitFromLevel, Action? callback = null)
    {
        if (outcome.IsDecided || (!_isExtraMoveAdShown && (TryWarn(ignoreWarning) || TryOfferAd())))
            return;
        loseData.IsExitWarningShown = false;
        Lose(isExitFromLevel);
        callback?.Invoke();
    }

    private bool TryWarn(bool ignoreWarning)
    {
        if (ignoreWarning
            || loseData.IsExitWarningShown
            || preferencesManager.ProgressionEventsData is not { IsParrotEventActive: true, ParrotEventStep: > 0 })
            return false;
        loseData.IsExitWarningShown = true;
        loseData.WarningController = warningFactory.Create();
        return true;
    }

    private bool TryOfferAd()
    {
        var ads = preferencesManager.AdNetworkData;
        // Days counts whole 24-hour spans, not calendar dates: 23 hours after the last use gives 0
        // and keeps the count, 25 hours gives 1 and clears it.
        if ((clock.Now - ads.ExtraMovesByAdLastUsedTime).Days >= 1)
            ads.ReceivedExtraMovesInADay = 0;
        // The level must be above its limit and the other three values below theirs; a value equal
        // to its limit rules the offer out.
        _isExtraMoveAdShown = preferencesManager.CoreGameData.CurrentLevel > adNetworkConfig.ExtraMovesAdLevelLimit
            && ads.ReceivedExtraMovesInADay < adNetworkConfig.ExtraMovesAdInADayLimit
            && preferencesManager.ResourcesData.Gems < adNetworkConfig.ExtraMovesAdGemsLimit
            && preferencesManager.AnalyticsData.UserPurchaseAmount < adNetworkConfig.ExtraMovesAdPurchaseLimit;
        if (_isExtraMoveAdShown)
            screens.ChangeState(CoreSceneState.ExtraMoveAdPopup);
        return _isExtraMoveAdShown;
    }

    private void Lose(bool isExitFromLevel)
    {
        // Set first, so that a further Operate finds the level decided and cannot take a second
        // life.
        outcome.IsLost = true;
        lifeManager.ConsumeLife();
        analytics.CoreProgress.Defeat(levelModel, isExitFromLevel);
        levelAnalyticsSystem.Operate();
        preferencesManager.CoreGameData.LoseCountInCurrentLevel++;
        parrotEventManager.DecrementStep();

        // Read after the life is consumed, so that the loss just suffered counts in the choice
        // between Exit and a retry.
        var isOutOfLives = preferencesManager.ResourcesData.Lives <= 0 && !lifeManager.HasInfiniteLife.Value;
        coreMetaData.ShowLivesPopup |= isOutOfLives;
        screens.ChangeState(isOutOfLives ? CoreSceneState.Exit : CoreSceneState.PreRetryPopup);
    }
}
