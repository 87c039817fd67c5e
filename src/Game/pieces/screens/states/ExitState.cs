/*
 * Flags the level scene as leaving, then switches the game state.
 */
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Goes back to the map.</summary>
public sealed class ExitState(GameStateManager gameStateManager, CoreSceneData sceneData) : LevelStateBase
{
    public override void Initialize()
    {
        // Set before the change, so that code run by it already sees the flag.
        sceneData.IsLeaving = true;
        gameStateManager.ChangeState(Foundation.States.GameState.Map);
    }
}
