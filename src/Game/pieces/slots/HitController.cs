namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Shows a hit on a slot's floor.</summary>
public sealed class HitController
{
    public void CarpetTargetHit() => throw new NotImplementedException();

    public void HitOil() => throw new NotImplementedException();
}
