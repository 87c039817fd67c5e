using Pebblemoor.Board.Outcome;
using Pebblemoor.Pieces.Bonus;
using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Asks before the player leaves a level at the cost of a life, or in the middle of a lesson.</summary>
public sealed class ExitConfirmationPopupState(
    ExitPopupController.Factory factory,
    CoreSceneStateManager screens,
    LeavingPrice price,
    TutorialData tutorial,
    LevelOutcome outcome,
    BonusSystem bonusSystem) : PopupState<ExitPopupController>(factory)
{
    public override void Initialize()
    {
        if (outcome.IsWon)
            bonusSystem.Skip();
        else if (price.LosesTheLevel || tutorial.IsInProgress)
            base.Initialize();
        else
            screens.ChangeState(CoreSceneState.Exit);
    }
}
