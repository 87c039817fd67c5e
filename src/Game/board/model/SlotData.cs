using System.Diagnostics.CodeAnalysis;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Slots;

namespace Pebblemoor.Board.Model;

/// <summary>One slot in play, shared by the board model and the slot's view.</summary>
public sealed class SlotData
{
    public required Int2 Coord { get; init; }

    /// <summary>The world position of its centre.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Its view; set as soon as that exists.</summary>
    public SlotFacade Facade { get; set; } = null!;

    /// <summary>The neighbouring slots, straight ones first; walls, portals and regions do not cut these links.</summary>
    public OrderedMap<Side, Int2> AdjacentSlots { get; } = [];

    public OrderedMap<Side, Int2> StraightAdjacentSlots { get; } = [];

    public OrderedMap<Side, Int2> SlantedAdjacentSlots { get; } = [];

    public Side IncomingGravityDirection { get; init; } = Side.Top;

    public Side OutgoingGravityDirection { get; init; } = Side.Bottom;

    /// <summary>The colour of the bead in it; the item inventory keeps it up to date.</summary>
    public BeadColor BeadColor { get; set; }

    public bool IsInteractableInTutorial { get; set; }

    /// <summary>An obstacle covers it.</summary>
    public bool IsLocked { get; set; }

    public bool IsLandingSlot { get; init; }

    public bool HasCarpet { get; set; }

    public bool HasOil { get; set; }

    [MemberNotNullWhen(true, nameof(PortalData))]
    public bool HasPortal => PortalData is not null;

    public PortalData? PortalData { get; init; }

    public bool HasWall => SideToWallID.Count > 0;

    public OrderedMap<Side, int> SideToWallID { get; } = [];
}
