using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Play;

/// <summary>A region's slots at one height, from the left; there may be gaps between them.</summary>
public sealed record RegionRow(int Y, List<Int2> Coords)
{
    public int MinX => Coords[0].x;

    public int MaxX => Coords[^1].x;
}
