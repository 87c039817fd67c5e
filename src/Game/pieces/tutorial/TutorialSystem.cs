namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Shows the tutorial's current step.</summary>
public sealed class TutorialSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
