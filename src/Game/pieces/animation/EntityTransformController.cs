namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Moves and scales a piece.</summary>
public sealed class EntityTransformController
{
    public void Move(Vector2 destination, AnimationConfig animationConfig, Action? callback = null) => throw new NotImplementedException();

    public void Scale(Vector2 scale, AnimationConfig animationConfig, Action? callback = null) => throw new NotImplementedException();
}
