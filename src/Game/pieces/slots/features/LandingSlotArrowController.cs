/*
 * Adds an arrow to a landing slot on the side opposite the one that feeds it; other slots keep a
 * null View.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>Marks the edge through which drop-downs leave the board.</summary>
public sealed class LandingSlotArrowController(SlotData slot, Inventory inventory)
{
    public Rig? View { get; private set; }

    public void Initialize()
    {
        if (!slot.IsLandingSlot)
            return;

        // This must be a straight side, since TurnFromTopTo throws for others. Fed from the top,
        // the arrow moves half a unit toward the bottom.
        var fedFrom = inventory.SideThatFeeds(slot);
        View = slot.Facade.Add(new Rig("slots/landing-arrow")
        {
            Rotation = SlotLayout.TurnFromTopTo(fedFrom),
            Position = (Vector2)fedFrom.MirrorSide().ToInt2() / 2,
            Sorting = SlotLayout.Portal,
        });
    }
}
