namespace Pebblemoor.CoreGame.Rules;

/// <summary>The one entry through which a cell is hit.</summary>
public sealed class SlotHitHandler
{
    public void Handle(Int2 coord, SlotHitData slotHitData) => throw new NotImplementedException();

    public void SimpleHit(Int2 coord, bool hasCarpet) => throw new NotImplementedException();

    public void Hit(Int2 coord, bool hasCarpet) => throw new NotImplementedException();

    public void RocketHit(Int2 coord, bool hasCarpet) => throw new NotImplementedException();

    public void ExplosiveHit(Int2 coord, bool hasCarpet, IReadOnlyList<Side> sidesToExplode) => throw new NotImplementedException();

    public void RainbowHit(Int2 coord, bool hasCarpet) => throw new NotImplementedException();

    public void HitByIndex(int index) => throw new NotImplementedException();
}
