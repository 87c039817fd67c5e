namespace Pebblemoor.CoreGame.Rules;

/// <summary>Shows a possible move when the player hesitates, or asks for a shuffle when there is none.</summary>
public sealed class HintSystem : ISystem
{
    public void Operate(Action? callback = null) { }

    public void TurnOff() { }
}
