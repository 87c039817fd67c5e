using Autofac;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Services.Ads;

namespace Pebblemoor.Pieces.Popups;

/// <summary>Offers a few more moves for an ad; turning it down loses the level.</summary>
public sealed class ExtraMoveAdPopupController(
    PopupController controller,
    CoreSceneStateManager screens,
    UIEventManager uiEventManager,
    CoreGameStateManager levelStates,
    AdNetworkManager ads,
    AdNetworkConfig config,
    PreferencesManager preferencesManager,
    LevelData levelData,
    LevelOutcome outcome,
    LoseData loseData,
    LoseSystem loseSystem,
    GameClock clock)
    : LevelAdPopup(
        controller,
        screens,
        uiEventManager,
        Texts.Get("play.ad-moves-title"),
        new AdOffer("screens/moves", config.RewardedExtraMovesCount, Texts.Get("play.ad-moves", config.RewardedExtraMovesCount)))
{
    public override void OnClose()
    {
        if (!IsDismissed)
            loseSystem.Operate(ignoreWarning: true, isExitFromLevel: false);
        // A move that was still playing has won the level behind the offer.
        if (outcome.IsWon)
            LeadTo(CoreSceneState.Board);
    }

    protected override void OnWatchClick() => ads.RequestExtraMoveRewardedAd(OnAdComplete);

    private void OnAdComplete()
    {
        var saved = preferencesManager.AdNetworkData;
        saved.ExtraMovesByAdLastUsedTime = clock.Now;
        saved.ReceivedExtraMovesInADay++;
        loseData.HasReceivedAdRewardedExtraMove = true;
        if (outcome.IsDecided)
        {
            Close();
            return;
        }

        // Also when the last move ran out during the ad, and the lose screen has taken this one's place.
        levelData.Moves.Value += config.RewardedExtraMovesCount;
        Screens.ChangeState(CoreSceneState.Board);
        if (levelStates.CurrentState == GameState.Lose)
            levelStates.ChangeState(GameState.Waiting);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ExtraMoveAdPopupController>(scope);
}
