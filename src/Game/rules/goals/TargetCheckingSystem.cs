namespace Pebblemoor.CoreGame.Rules;

/// <summary>Decides after a move whether the current region is done.</summary>
public sealed class TargetCheckingSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
