using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Pieces.Tutorial;
using Pebblemoor.Rules.Goals;
using Pebblemoor.Rules.Hints;

namespace Pebblemoor.Board.States.Move;

/// <summary>Hands the board to the player, unless a fall, a tutorial step or the end of the moves comes first.</summary>
public sealed class WaitingState(
    CoreGameStateManager stateManager,
    GamePlayData gamePlayData,
    InteractionData interactionData,
    LevelData levelData,
    TargetData targetData,
    TutorialData tutorialData,
    BonusTimeData bonusTimeData,
    LevelOutcome outcome,
    RocketAimPreparer rocketAimPreparer,
    HintSystem hintSystem,
    BoardGate gate) : LevelStateBase
{
    public override void Initialize()
    {
        Log.Info("Waiting State");
        if (RunQueuedActions() || outcome.IsLost)
            return;

        rocketAimPreparer.Prepare();
        targetData.CurrentMoveReachedTargetsCount = 0;
        targetData.CurrentMoveReachedDropDownTargetsCount = 0;
        targetData.IsEncouragementDoneInCurrentMove = false;

        if (levelData.Moves.Value <= 0 && !bonusTimeData.IsInBonusTime)
            stateManager.ChangeState(GameState.Lose);
        else if (tutorialData is { IsInProgress: true, IsCurrentStepDone: true })
            stateManager.ChangeState(GameState.NextTutorialStep);
        else
            HandOver();
    }

    public override void Dispose()
    {
        gate.Join();
        if (gamePlayData.CanPlay.Value)
            BeginMove();
        gamePlayData.CanPlay.Value = false;
        hintSystem.TurnOff();
    }

    private bool RunQueuedActions()
    {
        var actions = gamePlayData.ActionsToBeDoneOnWaitingState.ToArray();
        gamePlayData.ActionsToBeDoneOnWaitingState.Clear();
        foreach (var action in actions)
            action();
        return actions.Length > 0;
    }

    private void HandOver()
    {
        if (!bonusTimeData.IsInBonusTime)
            hintSystem.Operate();
        gamePlayData.CanPlay.Value = true;
    }

    private void BeginMove()
    {
        // The end of a drag that a shuffle interrupts is dropped like all input, and its origin would be stale by the next wait.
        interactionData.IsDragging = false;
        gamePlayData.IsGrowthDue = true;
        gamePlayData.HasAnySudsHit = false;
        gamePlayData.HasAnyOilHit = false;
    }
}
