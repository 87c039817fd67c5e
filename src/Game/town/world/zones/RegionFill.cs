using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Zones;

/// <summary>Numbers the parts of the access map that its borders divide, as the zones find them: a scan along x, then along y, starts
/// a fill from every cell not yet reached, and the regions take their ids in the order that the scan meets them.</summary>
public static class RegionFill
{
    /// <summary>What a border cell holds in the grid of regions.</summary>
    public const int Boundary = -2;

    /// <summary>One region found: its id, the cell that started its fill, its size and the corners of what it covers.</summary>
    public sealed record Region(int Id, Point2INT Start, int Count, Point2INT Low, Point2INT High);

    /// <summary>Walls, borders on land and in the sea, and the borders that may be built on: never part of a region.</summary>
    public static bool IsBoundary(byte value) => value is 11 or 21 or 22 or 13;

    /// <summary>Walls and sea borders, which no fill enters.</summary>
    public static bool Stops(byte value) => value is 11 or 22;

    /// <summary>The region id of every cell (0 for cells no fill reached, <see cref="Boundary"/> on a border), and the regions.</summary>
    public static (int[,] Grid, List<Region> Regions) Fill(byte[,] access)
    {
        var width = access.GetLength(0);
        var height = access.GetLength(1);
        var grid = new int[width, height];
        var regions = new List<Region>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (IsBoundary(access[x, y]))
                    grid[x, y] = Boundary;
            }
        }

        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (grid[x, y] == 0 && !Stops(access[x, y]))
                    regions.Add(FloodFill(access, grid, new Point2INT(x, y), regions.Count + 1));
            }
        }

        return (grid, regions);
    }

    // The corners move together: a cell below the low one on either axis becomes the low corner, as the zones' centres were found.
    private static Region FloodFill(byte[,] access, int[,] grid, Point2INT start, int id)
    {
        var queue = new Queue<Point2INT>([start]);
        var low = start;
        var high = start;
        var count = 0;
        while (queue.TryDequeue(out var cell))
        {
            if (cell.x < 0 || cell.y < 0 || cell.x >= grid.GetLength(0) || cell.y >= grid.GetLength(1))
                continue;
            if (grid[cell.x, cell.y] != 0 || Stops(access[cell.x, cell.y]))
                continue;

            count++;
            grid[cell.x, cell.y] = id;
            if (cell.y < low.y || cell.x < low.x)
                low = cell;
            if (cell.y > high.y || cell.x > high.x)
                high = cell;
            queue.Enqueue(cell + new Point2INT(1, 0));
            queue.Enqueue(cell + new Point2INT(0, 1));
            queue.Enqueue(cell + new Point2INT(-1, 0));
            queue.Enqueue(cell + new Point2INT(0, -1));
        }

        return new Region(id, start, count, low, high);
    }
}
