using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Pieces.Slots;

/// <summary>Shows what a hit does to the floor of a slot.</summary>
public sealed class HitController(CarpetController carpet, OilController oil)
{
    public void CarpetTargetHit() => carpet.ShowCarpet();

    public void HitOil() => oil.HideOil();
}
