using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Layers;

/// <summary>The root of the town map: its four layers, the outline of the playable world, and whether a cell lies inside it.</summary>
/// <param name="worldBounds">The outline of the playable world, in world units.</param>
public sealed class LayerManager(Rect worldBounds) : Component
{
    private sbyte[,]? _isInWorldDP;
    private float _colliderSpaceTreshold;

    /// <summary>The outline of the playable world, in world units.</summary>
    public Rect WorldBounds { get; } = worldBounds;

    /// <summary>The map scene's layers; null in any other scene, and looked up afresh once this one is destroyed.</summary>
    public static LayerManager? Instance => Stage.Current.Scenes.Scene.Lookup<LayerManager>();

    /// <summary>The access map: among the descendants when the object wakes, or, where the container made it, in the scene.</summary>
    public BackgroundLayer? Background { get => field ??= Layer<BackgroundLayer>(); set; }

    public GroundLayer? Ground { get => field ??= Layer<GroundLayer>(); set; }

    /// <summary>The building layer.</summary>
    public ForeGroundLayer? Foreground { get => field ??= Layer<ForeGroundLayer>(); set; }

    /// <summary>The layer of the locked areas.</summary>
    public SegmentLayer? Area { get => field ??= Layer<SegmentLayer>(); set; }

    /// <summary>On, the drawing order is also kept as each object's depth.</summary>
    public bool ZLayering { get; init; }

    /// <summary>What carries the background art; placed on the grid's middle when the object wakes.</summary>
    public Node? backgroundRootTransform { get; init; }

    /// <summary>Added to the background's place.</summary>
    public Vector2 center_offset { get; init; }

    /// <summary>Set by the ground layer once its set-up has run; nothing reads it.</summary>
    public bool isGroundLoad { get; set; }

    /// <summary>Set by the building layer once its set-up has run; nothing reads it.</summary>
    public bool isForeGroundLoad { get; set; }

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
        return Vector2.Distance(nearest, raised) <= Treshold(iso);
    }

    /// <summary>The point of the background's root: the grid's middle cell, half a tile up, and the offset.</summary>
    public static Vector2 BackgroundPlace(IsoWorldManager iso, int gridWidth, int gridHeight, Vector2 offset) =>
        iso.IsoToCart(new Point2INT(gridWidth / 2, gridHeight / 2)) + new Vector2(0, iso.tileHeight / 2) + offset;

    protected override void Awake()
    {
        (Background, Ground, Foreground, Area) = (Node.Find<BackgroundLayer>(), Node.Find<GroundLayer>(), Node.Find<ForeGroundLayer>(),
            Node.Find<SegmentLayer>());
        if (IsoWorldManager.Instance is not { } iso)
            return;

        // The grid is measured from this object, so it may be asked for only now that the object is in the scene.
        var grid = WorldSpecifications.Instance;
        _isInWorldDP = NewCache(grid.gridWidth);
        backgroundRootTransform?.Position = BackgroundPlace(iso, grid.gridWidth, grid.gridHeight, center_offset);
        _colliderSpaceTreshold = Treshold(iso);
    }

    protected override void Start()
    {
        var touchable = WorldSpecifications.Instance.CurrentOwner == WorldOwner.Mine;
        Ground?.canTouch = touchable;
        Foreground?.canTouch = touchable;
    }

    private T? Layer<T>()
        where T : Component => !IsAttached ? null : Node.Find<T>() ?? Stage.Scenes.Scene.Lookup<T>();

    private float Treshold(IsoWorldManager iso) =>
        _colliderSpaceTreshold > 0 ? _colliderSpaceTreshold : MathF.Max(iso.tileWidth / 2, iso.tileHeight / 2);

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
