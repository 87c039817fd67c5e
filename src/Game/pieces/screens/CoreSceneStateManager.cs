namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Holds which screen is shown over the board.</summary>
public sealed class CoreSceneStateManager(CoreGameStateManager levelStates)
{
    public CoreSceneState CurrentState { get; private set; }

    public void ChangeState(CoreSceneState state)
    {
        CurrentState = state == CoreSceneState.LevelTarget ? CoreSceneState.Board : state;
        if (state == CoreSceneState.LevelTarget)
            levelStates.DisposeState(GameState.WaitForStart);
    }
}
