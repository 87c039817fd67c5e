namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Goes back to the map.</summary>
public sealed class ExitState(GameStateManager gameStateManager, CoreSceneData sceneData) : LevelStateBase
{
    public override void Initialize()
    {
        sceneData.IsLeaving = true;
        gameStateManager.ChangeState(Pebblemoor.GameState.Map);
    }
}
