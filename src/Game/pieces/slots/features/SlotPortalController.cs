using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>Gives a slot that is one end of a portal its view.</summary>
public sealed class SlotPortalController(SlotData slot, Inventory inventory)
{
    public void Initialize()
    {
        if (slot.PortalData is { } portal)
            portal.PortalController = slot.Facade.Add(new PortalController(portal.IsInPortal, inventory.SideThatFeeds(slot)));
    }
}
