namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Applies a power-up that was chosen before the level.</summary>
public sealed class BombBlasterPowerUpSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
