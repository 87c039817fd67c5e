namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Plants the parrot's reward, then calls back.</summary>
public sealed class ParrotProgressionEventSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
