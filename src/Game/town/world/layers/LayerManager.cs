using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Layers;

/// <summary>The root of the town map: it outlines the playable world and answers whether a cell lies inside it.</summary>
public sealed class LayerManager(Rect worldBounds) : Component
{
    private sbyte[,]? _isInWorldDP;

    /// <summary>The outline of the playable world, in world units.</summary>
    public Rect WorldBounds { get; } = worldBounds;

    /// <summary>The map scene's layers; null in any other scene.</summary>
    public static LayerManager? Instance => Stage.Current.Scenes.Scene.Lookup<LayerManager>();

    /// <summary>Whether a cell's corner lies in the world, or close enough to its edge; learnt once per cell.</summary>
    public bool IsInWorld(Point2INT cell)
    {
        var side = WorldSpecifications.Instance.gridWidth;
        if (cell.x < 0 || cell.y < 0 || cell.x >= side || cell.y >= side)
            return false;

        _isInWorldDP ??= NewCache(side);
        if (_isInWorldDP[cell.x, cell.y] < 0)
            _isInWorldDP[cell.x, cell.y] = IsInWorld(IsoWorld.IsoToCart(cell)) ? (sbyte)1 : (sbyte)0;
        return _isInWorldDP[cell.x, cell.y] == 1;
    }

    /// <summary>Whether a world point lies in the world, or within half a tile of its edge.</summary>
    public bool IsInWorld(Vector2 point)
    {
        if (WorldBounds.Contains(point))
            return true;

        var iso = IsoWorld;
        var raised = point + new Vector2(0, iso.tileHeight / 2);
        var nearest = Vector2.Clamp(raised, WorldBounds.Min, WorldBounds.Max);
        return Vector2.Distance(nearest, raised) <= MathF.Max(iso.tileWidth / 2, iso.tileHeight / 2);
    }

    private static IsoWorldManager IsoWorld =>
        IsoWorldManager.Instance ?? throw new InvalidOperationException("The town has no IsoWorldManager.");

    private static sbyte[,] NewCache(int side)
    {
        var cache = new sbyte[side, side];
        for (var x = 0; x < side; x++)
        {
            for (var y = 0; y < side; y++)
                cache[x, y] = -1;
        }

        return cache;
    }
}
