/*
 * Asks the player to confirm leaving the level and carries the decision out. The constructor works
 * out once whether leaving loses the level, and picks the heart, the text and the later behaviour
 * from that. Confirm then takes one of three ways: a level won in the meantime skips its bonus
 * phase, a level with nothing played goes straight to the exit, and otherwise the loss is reported
 * and handed to LoseSystem. Cancel just closes, which leads back to the board.
 */
using Autofac;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Pieces.Bonus;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Rules.Goals;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Shows what is left to do and what leaving costs.</summary>
public sealed class ExitPopupController : ScreenPopup
{
    private readonly LoseData _loseData;

    public ExitPopupController(
        PopupController controller,
        CoreSceneStateManager screens,
        LevelModel level,
        LevelData levelData,
        TargetData targetData,
        LevelOutcome outcome,
        LoseData loseData,
        LoseSystem loseSystem,
        LeavingPrice price,
        BonusSystem bonusSystem,
        LifeManager lifeManager,
        CoreLevelAnalyticsData analyticsData,
        AnalyticsEventEmitter analytics,
        RemainedTargetItemController.Factory goalFactory,
        UIEventManager uiEventManager)
        : base(controller, screens)
    {
        _loseData = loseData;
        // Read once, so that a confirm follows what the popup showed even if a move lands while it
        // is open. A win is checked afresh on the click.
        var losesTheLevel = price.LosesTheLevel;
        // Leaving costs nothing with infinite lives or with nothing to lose. With limited lives
        // and a move made it is not free, and the broken heart is shown.
        var isFree = lifeManager.HasInfiniteLife.Value || !losesTheLevel;
        // Infinite life is tested first and wins over a lost level, so the broken heart appears
        // just for a limited life that is about to go.
        var heart = (lifeManager.HasInfiniteLife.Value, losesTheLevel) switch
        {
            (true, _) => "icons/heart-infinite",
            (false, true) => "icons/heart-broken",
            _ => "icons/heart",
        };
        var cancel = new TextButton("Cancel", Texts.Get("play.stay"));
        var confirm = new TextButton("Confirm", Texts.Get("play.leave"), ButtonColor.Red);
        var goals = goalFactory.CreateRow(showsTotal: true);
        goals.Position = new(0, -75);
        AddPanel(new Panel(Texts.Get("play.exit-title"), new(1000, 820), Theme.Of(level.LevelDifficulty))
        {
            Children =
            {
                new Sprite(heart) { Size = new(180), Position = new(270, 215) },
                new Label(Texts.Get(isFree ? "play.exit-free" : "play.exit-cost"), TextStyles.Body(46))
                {
                    Size = new(500, 170),
                    Position = new(-110, 215),
                },
                new Label(Texts.Get("play.goals-left"), TextStyles.Line(38)) { Size = new(600, 56), Position = new(0, 62) },
                goals,
                new Row(spacing: 40) { Position = new(0, -275), Children = { cancel, confirm } },
            },
        });
        uiEventManager.SetButtonListener(cancel, Close);
        uiEventManager.SetButtonListener(confirm, OnConfirmClick);

        void OnConfirmClick()
        {
            // The move that was still playing when the popup opened has won the level.
            if (outcome.IsWon)
            {
                bonusSystem.Skip();
                return;
            }

            // Asked only because a lesson was on: nothing has been played, so nothing is lost.
            if (!losesTheLevel)
            {
                Screens.ChangeState(CoreSceneState.Exit);
                return;
            }

            // Recorded before LoseSystem runs, so the exit report describes the level as the
            // player left it.
            analyticsData.RemainedTargets = targetData.LevelRemainedTargetItems;
            analytics.CoreProgress.Exit(level, levelData.Moves.Value);
            // LoseSystem gets Close as its callback, so this popup stays open until it is called.
            loseSystem.Operate(ignoreWarning: false, isExitFromLevel: true, Close);
        }
    }

    /// <summary>
    /// A warning may have been put up while this popup was open, so it goes down too, and the flag
    /// is cleared for the next time. Without a warning the first line does nothing.
    /// </summary>
    public override void OnClose()
    {
        _loseData.WarningController?.Close();
        _loseData.IsExitWarningShown = false;
    }

    /// <summary>
    /// Once the screen has been left for another, LeadTo ignores this, so a closing popup cannot
    /// bring the board back over the exit.
    /// </summary>
    public override void OnCloseComplete() => LeadTo(CoreSceneState.Board);

    public sealed class Factory(ILifetimeScope scope) : Factory<ExitPopupController>(scope);
}
