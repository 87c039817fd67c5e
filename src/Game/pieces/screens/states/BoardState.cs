/*
 * Keeps IsCovered in GamePlayData false while the board is the current screen and true once it is
 * left.
 */
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Nothing covers the board.</summary>
public sealed class BoardState(GamePlayData gamePlayData) : LevelStateBase
{
    public override void Initialize() => gamePlayData.IsCovered.Value = false;

    public override void Dispose() => gamePlayData.IsCovered.Value = true;
}
