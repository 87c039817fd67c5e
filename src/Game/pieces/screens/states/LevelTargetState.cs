using Pebblemoor.Board.States;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Shows the goals; play starts when it is left.</summary>
public sealed class LevelTargetState(LevelTargetController.Factory factory, CoreGameStateManager levelStates)
    : PopupState<LevelTargetController>(factory)
{
    public override void Dispose()
    {
        base.Dispose();
        levelStates.DisposeState(GameState.WaitForStart);
    }
}
