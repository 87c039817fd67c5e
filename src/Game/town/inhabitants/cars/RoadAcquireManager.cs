using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>
/// The lanes of the town's roads as a grid of blocks, four to a tile, which cars and walkers reserve before they pass and release
/// behind them; a car's whole path is checked and taken in one step, under the only lock of the game.
/// </summary>
/// <remarks>
/// <para>Tile (x, y) owns the blocks (2x, 2y), (2x+1, 2y), (2x, 2y+1) and (2x+1, 2y+1). A block holds 0 when free, -1 when a car
/// holds it and n &gt; 0 when n walkers do. Blocks outside the grid are neither read as taken nor written.</para>
/// <para>The town's cars drive without reserving: nothing takes the lock while the town runs, and what a car releases as it goes
/// back to the pool it never took.</para>
/// </remarks>
public sealed class RoadAcquireManager : Component
{
    private const float DebugDrawDelay = 0.5f;

    private readonly int _gridW;
    private readonly int _gridH;
    private readonly int[,] _roadBlockAcquired;
    private readonly Lock _lock = new();
    private readonly Func<Point2INT, TileAbs>? _ground;
    private readonly int _groundWidth;
    private readonly int _groundHeight;
    private RoadAcquisitionDebugView?[,]? _debugViews;

    /// <summary>The map scene's lanes, over its town grid and ground.</summary>
    public RoadAcquireManager(Lazy<GroundLayer> ground)
        : this(WorldSpecifications.Instance.gridWidth, WorldSpecifications.Instance.gridHeight, cell => ground.Value.GetTileAt(cell))
    {
    }

    /// <param name="gridWidth">The town grid's width in tiles.</param>
    /// <param name="gridHeight">The town grid's height in tiles.</param>
    /// <param name="ground">The ground's tiles, which the debug view reads for its roads.</param>
    public RoadAcquireManager(int gridWidth, int gridHeight, Func<Point2INT, TileAbs>? ground = null)
    {
        _gridW = 2 * gridWidth;
        _gridH = 2 * gridHeight;
        _roadBlockAcquired = new int[_gridW, _gridH];
        _ground = ground;
        (_groundWidth, _groundHeight) = (gridWidth, gridHeight);
    }

    /// <summary>The map scene's lanes; null in any other scene.</summary>
    public static RoadAcquireManager? Instance => Stage.Current.Scenes.Scene.Lookup<RoadAcquireManager>();

    public DebugMode debug { get; set; }

    /// <summary>Shows the blocks on every road, and hides the buildings, half a second after the manager starts; off by default.</summary>
    public bool activeDebugView { get; init; }

    /// <summary>What the debug view of one tile is made from.</summary>
    public Func<RoadAcquisitionDebugView>? debugViewTemplate { get; init; } = () => new RoadAcquisitionDebugView();

    /// <summary>How many blocks have been taken.</summary>
    public int acquiredCount { get; private set; }

    /// <summary>How many releases changed a block.</summary>
    public int releasedCount { get; private set; }

    public int Width => _gridW;

    public int Height => _gridH;

    /// <summary>What the block holds: 0 free, -1 a car, n walkers; 0 outside the grid.</summary>
    public int this[Point2INT block] => Contains(block) ? _roadBlockAcquired[block.x, block.y] : 0;

    /// <summary>
    /// The blocks that a car at <paramref name="current"/> passes to reach <paramref name="final"/>, taken for it when every one that
    /// it does not already hold is free; empty, and nothing taken, when one is held or the two states do not lie on one road.
    /// </summary>
    public List<Point2INT> AcquirePath(State current, State final, IReadOnlyCollection<Point2INT> held)
    {
        var start = CarRoadBlock(current);
        var end = CarRoadBlock(final);
        var uTurn = current.direction != final.direction
            && (current.direction.x == final.direction.x || current.direction.y == final.direction.y);
        var aim = end + final.direction;
        Soft($"Current) pos: {current.position}, dir: {current.direction} => {start}");
        Soft($"End) pos: {final.position}, dir: {final.direction} => {end}");

        var path = new List<Point2INT> { start };
        var line = uTurn ? end : aim;
        var block = start;

        // A walk that never meets the line would run on for ever; past the grid's size it cannot meet it any more.
        for (var steps = 0; steps <= _gridW + _gridH && !(SharesLine(block, line) && block != line); steps++)
        {
            block += current.direction;
            path.Add(block);
        }

        if (uTurn)
        {
            block = end;
            path.Add(block);
        }

        var step = Point2INT.Direction(block, aim);
        if (step != final.direction)
        {
            Log.Error($"Expected dir from {block} to {aim} is {step} but dest.dir = {final.direction}");
            return [];
        }

        while (block != aim)
        {
            block += final.direction;
            path.Add(block);
        }

        lock (_lock)
        {
            var can = path.TrueForAll(b => held.Contains(b) || this[b] == 0);
            if (!can)
                path.Clear();
            Soft($"Can = {can}");
            foreach (var b in path)
                AcquireBlock(b, walker: false);
        }

        return path;
    }

    /// <summary>Takes a block: a walker adds one to it, a car holds it alone.</summary>
    public void AcquireBlock(Point2INT block, bool walker)
    {
        if (!Contains(block))
            return;

        _roadBlockAcquired[block.x, block.y] = walker ? _roadBlockAcquired[block.x, block.y] + 1 : -1;
        acquiredCount++;
        Soft($"ACQUIRE: {block}");
        ViewOf(block)?.TurnOn(block);
    }

    /// <summary>Lets a block go: a walker takes one away from it, a car frees it.</summary>
    public void ReleaseRoadBlock(Point2INT block, bool walker)
    {
        if (!Contains(block))
            return;

        var before = _roadBlockAcquired[block.x, block.y];
        var after = walker ? before - 1 : 0;
        _roadBlockAcquired[block.x, block.y] = after;
        if (after != before)
            releasedCount++;
        Soft($"RELEASED: {block}");
        ViewOf(block)?.Show(block, after != 0);
    }

    /// <summary>The block of its lane that a car holds in its cell: the right-hand half of the road, a tile behind the cell.</summary>
    public static Point2INT CarRoadBlock(State state)
    {
        var corner = new Point2INT(2 * state.position.x, 2 * state.position.y);
        return corner + (IsoWorldManager.ConvertToDirection4(state.direction) switch
        {
            (int)Direction4.Front => new Point2INT(-1, 0),
            (int)Direction4.Back => new Point2INT(2, 1),
            (int)Direction4.Left => new Point2INT(1, -1),
            _ => new Point2INT(0, 2),
        });
    }

    /// <summary>The unit step from one block to another on its row or column; (-1, -1) when they share neither, or are one.</summary>
    public static Point2INT GetDirection(Point2INT from, Point2INT to) =>
        from == to || !SharesLine(from, to) ? new Point2INT(-1, -1) : Point2INT.Direction(from, to);

    protected override void Start()
    {
        if (activeDebugView && debugViewTemplate is not null)
            After(DebugDrawDelay, DrawDebugViews);
    }

    private static bool SharesLine(Point2INT a, Point2INT b) => a.x == b.x || a.y == b.y;

    private bool Contains(Point2INT block) => block.x >= 0 && block.y >= 0 && block.x < _gridW && block.y < _gridH;

    private RoadAcquisitionDebugView? ViewOf(Point2INT block) => _debugViews?[block.x / 2, block.y / 2];

    // Lays a view on every road tile, and hides the buildings that would stand over them.
    private void DrawDebugViews()
    {
        if (_ground is null || IsoWorldManager.Instance is not { } iso)
            return;

        _debugViews = new RoadAcquisitionDebugView?[_groundWidth, _groundHeight];
        for (var x = 0; x < _groundWidth; x++)
        {
            for (var y = 0; y < _groundHeight; y++)
            {
                var cell = new Point2INT(x, y);
                if (_ground(cell).type != TileType.Road)
                    continue;
                var view = Node.Add(debugViewTemplate!());
                view.Position = iso.IsoToCart(cell);
                _debugViews[x, y] = view;
                for (var i = 0; i < 2; i++)
                {
                    for (var j = 0; j < 2; j++)
                    {
                        var block = new Point2INT((2 * x) + i, (2 * y) + j);
                        view.Show(block, this[block] != 0);
                    }
                }
            }
        }

        // Only the buildings' views: the layer itself goes on working under them.
        if (LayerManager.Instance?.Foreground is { IsAttached: true } buildings)
            (buildings.parentSceneObject ?? buildings.Node).IsActive = false;
    }

    private void Soft(string message)
    {
        if (debug >= DebugMode.SoftDebug)
            Log.Info(message);
    }
}
