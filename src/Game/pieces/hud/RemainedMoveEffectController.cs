namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A shot that flies to a cell and calls back a second after it starts.</summary>
public sealed class RemainedMoveEffectController
{
    public sealed class Factory { public RemainedMoveEffectController Create(Vector2 startPosition, Int2 coord, Action? callback) => throw new NotImplementedException(); }
}
