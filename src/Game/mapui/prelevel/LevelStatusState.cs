namespace Pebblemoor.MetaScene;

/// <summary>The road into a level: perhaps a rainbow for a video, then the pre-level popup, or the lives popup without lives.</summary>
public sealed class LevelStatusState(
    MetaSceneStateManager states,
    MetaSceneData sceneData,
    PreferencesManager preferences,
    AdNetworkConfig ads,
    LifeManager lifeManager,
    LevelModelManager levelModelManager,
    GameClock clock,
    LevelStatusPopupController.Factory factory) : MapScreenState
{
    private bool HasRainbowAdConditions =>
        (clock.Now - preferences.AdNetworkData.RainbowForAdLastUsedTime).Days > 0
        && preferences.CoreGameData.LoseCountInCurrentLevel > ads.RainbowAdLoseCountThreshold
        && preferences.ResourcesData.Gems < ads.RainbowAdGemsLimit
        && preferences.AnalyticsData.UserPurchaseAmount < ads.RainbowAdPurchaseThreshold
        && preferences.CoreGameData.CurrentLevel > ads.RainbowAdLevelThreshold;

    public override void Initialize()
    {
        if (levelModelManager.GetCurrentLevelModel() is null)
        {
            states.ChangeState(MetaSceneState.Default);
        }
        else if (HasRainbowAdConditions && !sceneData.IsRainbowAdPopupShown)
        {
            sceneData.IsRainbowAdPopupShown = true;
            states.ChangeState(MetaSceneState.RainbowAdPopup);
        }
        else if (preferences.ResourcesData.Lives == 0 && !lifeManager.HasInfiniteLife.Value)
        {
            states.ChangeState(MetaSceneState.LivesPopup);
        }
        else
        {
            factory.Create();
        }
    }
}
