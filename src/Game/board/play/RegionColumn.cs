using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Play;

/// <summary>A region's slots at one x, from the bottom; there may be gaps between them.</summary>
public sealed record RegionColumn(int X, List<Int2> Coords)
{
    public int MinY => Coords[0].y;

    public int MaxY => Coords[^1].y;
}
