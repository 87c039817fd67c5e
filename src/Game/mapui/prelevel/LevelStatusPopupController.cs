using Autofac;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.PreLevel;

/// <summary>The last screen before a level.</summary>
/// <remarks>On the map it tells the town's tutorials, when there are any, that the first level is being played, that it has opened (for
/// the power-up hints due at this level) and that it closes.</remarks>
public sealed class LevelStatusPopupController(
    PopupController controller,
    MetaSceneStateManager states,
    GameStateManager gameStateManager,
    PreferencesManager preferences,
    PreLevelData preLevelData,
    AdNetworkManager ads,
    AdNetworkConfig config,
    AnalyticsEventEmitter analytics,
    GameClock clock,
    LevelStatusPopupView.Factory viewFactory) : MapPopup(controller, states), ILevelStatusPopupController
{
    private AdNetworkData Saved => preferences.AdNetworkData;

    public void OnPlayButtonClick()
    {
        if (IPreLevelTutorials.Instance is { FirstRunTutorialStarted: true } tutorials)
        {
            analytics.Tutorial.T03_Match3Level01_Info_Play();
            tutorials.FinishFirstRun();
        }

        // Closing now would run the popup chain behind the loading screen, and its popups would count as seen.
        KeepOpen();
        gameStateManager.ChangeState(GameState.CoreGame);
    }

    public void OnExtraMoveAdButtonClick(Action callback) => ads.RequestPreLevelExtraMoveRewardedAd(() => OnAdComplete(callback));

    public bool HasExtraMoveAdConditions()
    {
        if ((clock.Now - Saved.PreLevelExtraMovesByAdLastUsedTime).Days > 0)
            Saved.ReceivedPreLevelExtraMovesInADay = 0;

        // A second video for moves that are already waiting would earn nothing.
        return !preLevelData.HasReceivedAdRewardedPreLevelExtraMove
            && preferences.CoreGameData.LoseCountInCurrentLevel == 0
            && preferences.CoreGameData.CurrentLevel > config.PreLevelExtraMovesAdLevelLimit
            && Saved.ReceivedPreLevelExtraMovesInADay < config.PreLevelExtraMovesAdInADayLimit
            && preferences.AnalyticsData.UserPurchaseAmount < config.PreLevelExtraMovesAdPurchaseLimit;
    }

    public override void OnEnterComplete() => IPreLevelTutorials.Instance?.StartPowerUpHints(preferences.CoreGameData.CurrentLevel);

    public override void OnClose() => IPreLevelTutorials.Instance?.PreLevelPopupClosing();

    protected override void Awake() => Controller.CloseButton = viewFactory.Create(this, Content).Panel.CloseButton;

    private void OnAdComplete(Action viewCallback)
    {
        viewCallback();
        Saved.PreLevelExtraMovesByAdLastUsedTime = clock.Now;
        Saved.ReceivedPreLevelExtraMovesInADay++;
        preLevelData.HasReceivedAdRewardedPreLevelExtraMove = true;
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<LevelStatusPopupController>(scope);
}
