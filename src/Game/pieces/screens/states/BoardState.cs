namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Nothing covers the board.</summary>
public sealed class BoardState : LevelStateBase
{
    public override void Initialize()
    {
    }
}
