using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>What occupies each cell of the composer's local grid, and the rectangles that the tools mark on it.</summary>
/// <remarks>A rectangle is either wholly on the grid or refused: the tools never index a cell over its edge.</remarks>
internal sealed class LocalGrid<T>(int side)
    where T : struct
{
    private readonly T[,] _cells = new T[Math.Max(side, 0), Math.Max(side, 0)];

    public int Side => _cells.GetLength(0);

    public T this[Point2INT cell] => _cells[cell.x, cell.y];

    public bool Holds(Point2INT cell) => cell.x >= 0 && cell.y >= 0 && cell.x < Side && cell.y < Side;

    /// <summary>Whether the rectangle of w × h cells from the origin lies wholly on the grid.</summary>
    public bool Fits(Point2INT origin, int w, int h) =>
        w > 0 && h > 0 && Holds(origin) && Holds(new Point2INT(origin.x + w - 1, origin.y + h - 1));

    /// <summary>Whether any cell of the rectangle, which must fit, is taken.</summary>
    public bool AnyTaken(Point2INT origin, int w, int h, Func<T, bool> isTaken) =>
        Cells(origin, w, h).Any(cell => isTaken(_cells[cell.x, cell.y]));

    /// <summary>Marks the cells of the rectangle that lie on the grid, and tells whether it fitted whole.</summary>
    public bool Mark(Point2INT origin, int w, int h, T value)
    {
        foreach (var cell in Cells(origin, w, h).Where(Holds))
            _cells[cell.x, cell.y] = value;
        return Fits(origin, w, h);
    }

    private static IEnumerable<Point2INT> Cells(Point2INT origin, int w, int h)
    {
        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
                yield return new Point2INT(origin.x + i, origin.y + j);
        }
    }
}
