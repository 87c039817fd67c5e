namespace Pebblemoor.CoreGame.Rules;

/// <summary>Starts the detection of a swap, and decides which state follows a swap, a fall or a shuffle.</summary>
public sealed class DetectionSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();

    public Worker PreCompute(Action? callback = null) => throw new NotImplementedException();

    public void GoToNextState(bool isAfterGravity) => throw new NotImplementedException();
}
