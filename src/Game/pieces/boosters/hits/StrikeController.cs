using Autofac;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Boosters.Hits;

/// <summary>One swing over a cell; it reports the blow and then goes.</summary>
public abstract class StrikeController : Rig
{
    protected StrikeController(string rig, SlotData slot, Action onHit)
        : base(rig)
    {
        Position = slot.Position;
        Sorting = new Sorting(SortingLayer.Effects);
        EventFired += _ => onHit();
        Play("tap", onComplete: Destroy);
    }
}

/// <summary>The swing of the hammer.</summary>
public sealed class HammerController(Int2 coord, Action onHit, Inventory inventory)
    : StrikeController("boosters/hammer", inventory.Slot.GetSlot(coord), onHit)
{
    public sealed class Factory(ILifetimeScope scope) : Factory<Int2, Action, HammerController>(scope);
}

/// <summary>The swing of the sledgehammer.</summary>
public sealed class SledgehammerController(Int2 coord, Action onHit, Inventory inventory)
    : StrikeController("boosters/sledgehammer", inventory.Slot.GetSlot(coord), onHit)
{
    public sealed class Factory(ILifetimeScope scope) : Factory<Int2, Action, SledgehammerController>(scope);
}
