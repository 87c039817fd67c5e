using Pebblemoor.Board.States;

namespace Pebblemoor.Pieces.Screens.States;

/// <summary>Nothing covers the board.</summary>
public sealed class BoardState : LevelStateBase
{
    public override void Initialize()
    {
    }
}
