namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Nothing covers the board.</summary>
public sealed class BoardState : LevelState
{
    public override void Initialize()
    {
    }
}
