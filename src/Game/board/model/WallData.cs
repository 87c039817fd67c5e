using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Board.Model;

/// <summary>One standing wall.</summary>
public sealed class WallData(Wall wall)
{
    public int ID { get; } = wall.ID;

    /// <summary>The two cells that it separates, each with its side on which the wall stands.</summary>
    public OrderedMap<Int2, Side> Slots { get; } = new() { [wall.Slot1Coord] = wall.Slot1Side, [wall.Slot2Coord] = wall.Slot2Side };

    public WallController WallController { get; set; } = null!;
}
