namespace Pebblemoor.Town.World.Grid;

/// <summary>How far in the world a point lies from a footprint's diamond: 0 on it, else to the nearest of its four sides.</summary>
/// <remarks>Walkers measure by it which buildings they may look at, and the content check which buildings the walkways pass.</remarks>
public static class FootprintDistance
{
    public static float Of(
        Vector2 world,
        Point2INT cell,
        Point2INT size,
        float tileWidth = IsoWorldManager.DefaultTileWidth,
        float tileHeight = IsoWorldManager.DefaultTileHeight)
    {
        var (halfWidth, halfHeight) = (tileWidth / 2, tileHeight / 2);
        var grid = new Vector2(((world.Y / halfHeight) + (world.X / halfWidth)) / 2, ((world.Y / halfHeight) - (world.X / halfWidth)) / 2);
        if (grid.X >= cell.x && grid.X <= cell.x + size.x && grid.Y >= cell.y && grid.Y <= cell.y + size.y)
            return 0;

        Vector2[] corners =
        [
            World(cell.x, cell.y), World(cell.x + size.x, cell.y), World(cell.x + size.x, cell.y + size.y), World(cell.x, cell.y + size.y),
        ];
        return Enumerable.Range(0, 4).Min(i => ToSegment(world, corners[i], corners[(i + 1) % 4]));

        Vector2 World(float x, float y) => new((x - y) * halfWidth, (x + y) * halfHeight);
    }

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var way = b - a;
        var along = Math.Clamp(Vector2.Dot(point - a, way) / way.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + (way * along));
    }
}
