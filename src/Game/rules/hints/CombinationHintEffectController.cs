/*
 * Places a spark effect halfway between two neighbouring slots and turns it to suit the pair.
 */
using Autofac;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Rules.Hints;

/// <summary>The sparks between two items that a swap would set off together.</summary>
public sealed class CombinationHintEffectController : Rig
{
    public CombinationHintEffectController(Int2 coord1, Int2 coord2, Inventory inventory)
        : base("effects/combination-hint")
    {
        Position = (inventory.Slot.GetSlot(coord1).Position + inventory.Slot.GetSlot(coord2).Position) / 2;
        // Equal y means the two lie side by side, which needs no turn; a pair one above the other
        // gets 90 degrees.
        Rotation = coord1.y == coord2.y ? 0 : 90;
        Sorting = new Sorting(SortingLayer.Effects);
    }

    public void Show() => Play("hint");

    /// <summary>
    /// The effect itself stays, so Show can play it again.
    /// </summary>
    public void Stop() => ClearTrack(0);

    public sealed class Factory(ILifetimeScope scope) : Factory<Int2, Int2, CombinationHintEffectController>(scope);
}
