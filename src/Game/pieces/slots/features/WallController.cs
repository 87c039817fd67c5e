/*
 * Places a wall view on a cell's edge and removes it once its breaking clip has ended. The factory
 * picks which of the two cells to measure from, and the constructor derives position and rotation
 * from that cell and its side.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Wiring;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>A wall on the edge between two cells.</summary>
public sealed class WallController : Rig
{
    private readonly bool _isVertical;

    public WallController(SlotData slot, Side side, Vector2 slotSize)
        : base("slots/wall")
    {
        // A wall on the left or right edge of a cell stands upright, hence the horizontal side.
        _isVertical = side.IsHorizontal();
        // Half a cell from the centre is the shared edge: with a cell width of 2, Right adds 1 to
        // x. A side that is not straight leaves the wall at the centre.
        Position = slot.Position + (side.IsStraight() ? side.ToInt2() * slotSize / 2 : Vector2.Zero);
        Rotation = _isVertical ? 90 : 0;
        Sorting = SlotLayout.Wall;
    }

    public void DestroyWall() => Play(_isVertical ? "destroy_vertical" : "destroy_horizontal", onComplete: Destroy);

    /// <summary>Puts a wall on the first of its two cells that is a slot.</summary>
    public sealed class Factory(BoardRoot boardRoot, Inventory inventory, LayoutsConfig layoutsConfig)
    {
        public WallController Create(WallData data)
        {
            // A wall at the board's rim can have a cell without a slot. Each cell is paired with
            // its own side, so both must come from the same entry.
            var (coord, side) = inventory.Slot.HasSlot(data.Slots.First().Key) ? data.Slots.First() : data.Slots.Last();
            return boardRoot.WallContainer.Add(new WallController(inventory.Slot.GetSlot(coord), side, layoutsConfig.SlotSize));
        }
    }
}
