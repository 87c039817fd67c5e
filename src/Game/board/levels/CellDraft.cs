using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Levels;

/// <summary>A cell while its level is being read: what the symbols have said about it, before the rest is worked out.</summary>
internal sealed class CellDraft(Int2 coord, Words row)
{
    public BoardSlot Slot { get; } = new() { Coord = coord };

    /// <summary>The row of the board that the cell stands in, to blame for what is wrong with it.</summary>
    public Words Row => row;

    /// <summary>The reader chooses its bead's colour.</summary>
    public bool WantsBead { get; set; }

    public Side Falls { get; set; } = Side.Null;

    public Side From { get; set; } = Side.Null;

    /// <summary>The symbol that put the obstacle here; an obstacle of several cells is drawn with one symbol.</summary>
    public char ObstacleSymbol { get; set; }

    public Side ShutterDirection { get; set; } = Side.Null;

    public FormatException Error(string message) => row.Error($"cell {coord}: {message}");
}
