/*
 * Puts a booster into the armed state once BoosterButtonController has set ActiveBooster, which
 * must come first because Operate picks the presenting system by it. It moves the HUD to the layer
 * under the board, marks the booster active and has its button and description raised.
 * DestroyBoosterUISystem undoes all of this.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Pieces.Boosters;

/// <summary>Arms the chosen booster: the HUD steps behind the board and dims.</summary>
public sealed class BoosterActivationSystem(
    Lazy<CoreSceneCanvasController> canvas,
    CoreGameStateManager levelStates,
    BoosterData boosterData,
    HandBoosterInitialSystem handInitialSystem,
    LineBlastBoosterInitialSystem lineBlastInitialSystem,
    HammerBoosterInitialSystem hammerInitialSystem,
    TutorialData tutorialData,
    DestroyTutorialStepSystem destroyTutorialStepSystem,
    GeneralConfig config) : ISystem
{
    public void Operate(Action? callback = null)
    {
        canvas.Value.Sorting = config.UnderBoardUISortingLayer;
        boosterData.IsBoosterActive = true;
        InitialSystemOf(boosterData.ActiveBooster).Operate();
        if (!tutorialData.IsInProgress)
            return;
        // In a lesson, arming the booster is itself the step asked for, so the shown step goes and
        // the next one is entered.
        destroyTutorialStepSystem.Operate();
        levelStates.ChangeState(GameState.NextTutorialStep);
    }

    private BoosterInitialSystem InitialSystemOf(Booster booster) => booster switch
    {
        Booster.Hand => handInitialSystem,
        Booster.LineBlast => lineBlastInitialSystem,
        Booster.Hammer => hammerInitialSystem,
        _ => throw new ArgumentOutOfRangeException(nameof(booster), booster, null),
    };
}
