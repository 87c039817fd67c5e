using Pebblemoor.Board.Grid;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>One end of a portal: an entrance on the edge where items leave the cell, or an exit on the edge where they come in.</summary>
public sealed class PortalController : Rig
{
    public PortalController(bool isInPortal, Side fedFrom)
        : base(isInPortal ? "slots/portal-in" : "slots/portal-out")
    {
        Rotation = SlotLayout.TurnFromTopTo(fedFrom);
        Name = isInPortal ? $"PortalIn{fedFrom.MirrorSide()}" : $"PortalOut{fedFrom}";
        Sorting = SlotLayout.Portal;
    }
}
