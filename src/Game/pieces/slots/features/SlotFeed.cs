using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>Where a slot's items come from.</summary>
internal static class SlotFeed
{
    /// <summary>The side of the slot's generator, or else that of its gravity.</summary>
    public static Side SideThatFeeds(this Inventory inventory, SlotData slot) =>
        inventory.CoordToGenerator.TryGetValue(slot.Coord, out var generator)
            ? generator.GeneratorData.Direction
            : slot.IncomingGravityDirection;
}
