namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Offers another attempt, and before it a rainbow for an ad to a player who keeps losing.</summary>
public sealed class RetryLevelPopupState(
    RetryLevelPopupController.Factory factory,
    CoreSceneStateManager screens,
    CoreSceneData sceneData,
    PreferencesManager preferencesManager,
    AdNetworkConfig config,
    GameClock clock) : PopupState<RetryLevelPopupController>(factory)
{
    public override void Initialize()
    {
        if (sceneData.IsRainbowAdPopupShown || !CanReceiveRainbowByAd())
        {
            base.Initialize();
            return;
        }

        sceneData.IsRainbowAdPopupShown = true;
        screens.ChangeState(CoreSceneState.RainbowAdPopup);
    }

    public bool CanReceiveRainbowByAd() =>
        (clock.Now - preferencesManager.AdNetworkData.RainbowForAdLastUsedTime).Days >= 1
        && preferencesManager.CoreGameData.LoseCountInCurrentLevel > config.RainbowAdLoseCountThreshold
        && preferencesManager.ResourcesData.Gems < config.RainbowAdGemsLimit
        && preferencesManager.AnalyticsData.UserPurchaseAmount < config.RainbowAdPurchaseThreshold
        && preferencesManager.CoreGameData.CurrentLevel > config.RainbowAdLevelThreshold;
}
