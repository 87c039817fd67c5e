namespace Pebblemoor.CoreGame.Rules;

/// <summary>Finds the matches and the possible moves of the current region.</summary>
public sealed class MatchDetectionSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();

    public Worker PreCompute() => throw new NotImplementedException();
}
