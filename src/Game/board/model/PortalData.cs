using Pebblemoor.Board.Grid;
using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Board.Model;

/// <summary>A slot's end of a portal.</summary>
/// <param name="IsInPortal">Items go in here.</param>
/// <param name="RelatedSlotCoord">The other end.</param>
public sealed record PortalData(bool IsInPortal, Int2 RelatedSlotCoord)
{
    public PortalController? PortalController { get; set; }
}
