namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Applies and consumes the armed booster.</summary>
public sealed class BoosterHitSystem : ISystem
{
    public void Operate(Action? callback = null) => throw new NotImplementedException();
}
