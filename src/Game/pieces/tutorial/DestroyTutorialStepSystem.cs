namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Removes the tutorial's step from the screen and advances.</summary>
public sealed class DestroyTutorialStepSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
