namespace Pebblemoor.CoreGame.Rules;

/// <summary>Fires the queue of explosive items, and calls back when the last blast is over.</summary>
public sealed class ExplosiveItemHitSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();

    public void RetryOperation() => throw new NotImplementedException();

    public void Reset() { }
}
