using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Whether leaving the level now loses it, which is so once a move has landed or is on its way.</summary>
public sealed class LeavingPrice(LevelData levelData, CoreGameStateManager levelStates)
{
    public bool LosesTheLevel => levelData.HasAnyMoveDone || levelStates.CurrentState is GameState.Swap or GameState.Tap;
}
