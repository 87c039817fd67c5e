using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Pieces.Bonus;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Asks before the player leaves a level at the cost of a life.</summary>
public sealed class ExitConfirmationPopupState(
    ExitPopupController.Factory factory,
    CoreSceneStateManager screens,
    CoreGameStateManager levelStates,
    LevelData levelData,
    LevelOutcome outcome,
    BonusSystem bonusSystem) : PopupState<ExitPopupController>(factory)
{
    public override void Initialize()
    {
        if (outcome.IsWon)
            bonusSystem.Skip();
        else if (levelData.HasAnyMoveDone || levelStates.CurrentState is GameState.Swap or GameState.Tap)
            base.Initialize();
        else
            screens.ChangeState(CoreSceneState.Exit);
    }
}
