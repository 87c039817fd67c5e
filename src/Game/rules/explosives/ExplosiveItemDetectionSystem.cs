namespace Pebblemoor.CoreGame.Rules;

/// <summary>Queues the explosive items or the combination that a swap sets off.</summary>
public sealed class ExplosiveItemDetectionSystem : ISystem
{
    public void Operate(Action? callback = null) { }
}
