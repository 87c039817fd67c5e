using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Setup;

namespace Pebblemoor.Town.World.Roads;

/// <summary>
/// The town's road network: a copy of the ground that holds only the road tiles, split into connected networks of car roads and of
/// walkways, which the cars, the walkers and the population spawner ask about.
/// </summary>
/// <remarks>
/// The town builds the networks from the ground once the saved roads are laid (<see cref="CreateRoadGraph"/>). From then on the
/// ground tells of every road tile that it lays or lifts, and only the networks that the tile touches are filled again; the entries
/// of the others stay as they are. A network's number is never used twice, and 0 names none.
/// </remarks>
public sealed class RoadManager : Component, IRoadNetwork
{
    public const int CAR_ROAD_TYPE = RoadTiles.CarRoad;
    public const int PEOPLE_ROAD_TYPE = RoadTiles.Walkway;

    // The four neighbours of (x, y), in the order of Direction4 that every walk and every choice keeps: (x+1, y), (x, y+1), (x-1, y),
    // (x, y-1).
    private static readonly int[] dr = [1, 0, -1, 0];
    private static readonly int[] dc = [0, 1, 0, -1];

    private readonly int _gridWidth;
    private readonly int _gridHeight;
    private readonly TileInfo[,] _groundMatrix;
    private readonly Func<Point2INT, TileAbs> _tileAt;
    private readonly Func<Random> _random;
    private readonly SetupSignal _onSetupComplete = new(keepsLateSubscribers: false);
    private readonly Stack<Point2INT> _toFill = new();

    // A cell is visited in the current walk when its mark equals the walk's number, so that a new walk costs nothing to begin.
    private readonly int[,] _visits;
    private int _walk;
    private int _lastcomp = 1;

    /// <summary>The map scene's network, over its ground layer and the content folder's default walkways.</summary>
    public RoadManager(ContentStore content, Lazy<GroundLayer> ground)
        : this(
            WorldSpecifications.Instance.gridWidth,
            WorldSpecifications.Instance.gridHeight,
            cell => ground.Value.GetTileAt(cell),
            DefaultRoadRuns.Read(content),
            () => Dice.Cosmetic)
    {
    }

    private RoadManager(
        int width, int height, Func<Point2INT, TileAbs> tileAt, IReadOnlyList<Point2INT> defaultRoads, Func<Random> random)
    {
        _gridWidth = width;
        _gridHeight = height;
        _tileAt = tileAt;
        _random = random;
        DefaultRoads = defaultRoads;
        _groundMatrix = new TileInfo[width, height];
        _visits = new int[width, height];

        // Until the networks are built no cell is a road; a default cell would read as a car road of no network.
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                _groundMatrix[x, y] = TileInfo.NoRoad;
        }
    }

    /// <summary>The map scene's network; null in any other scene.</summary>
    public static RoadManager? Instance => Stage.Current.Scenes.Scene.Lookup<RoadManager>();

    /// <summary>The cells that are walkways from the start, which the ground lays before the networks are built.</summary>
    public IReadOnlyList<Point2INT> DefaultRoads { get; }

    /// <summary>One entry for each car-road network, in the order in which they were last filled.</summary>
    public List<ComponentInfo> CarRoadComponentRoots { get; } = [];

    /// <summary>One entry for each walkway network, in the order in which they were last filled.</summary>
    public List<ComponentInfo> PeopleRoadComponentRoots { get; } = [];

    public bool IsSet => _onSetupComplete.IsSetUp;

    public int CarComponentNumber => CarRoadComponentRoots.Count;

    public int PeopleComponentNumber => PeopleRoadComponentRoots.Count;

    /// <summary>A network over a ground of the given size, read through <paramref name="tileAt"/>.</summary>
    /// <param name="random">What the start tiles and directions draw from; the looks' stream when not given, since they only place
    /// the cars and walkers.</param>
    public static RoadManager Over(
        int width, int height, Func<Point2INT, TileAbs> tileAt, IReadOnlyList<Point2INT>? defaultRoads = null, Random? random = null) =>
        new(width, height, tileAt, defaultRoads ?? [], random is null ? () => Dice.Cosmetic : () => random);

    /// <summary>Calls at once when the networks are built; otherwise once they are, and only then.</summary>
    public void SubscribeOnSetupComplete(Action callback) => _onSetupComplete.Subscribe(callback);

    public void UnSubscribeOnSetupComplete(Action callback) => _onSetupComplete.Unsubscribe(callback);

    public ComponentInfo CarComponentInfo(int index) => CarRoadComponentRoots[index];

    public ComponentInfo PeopleComponentInfo(int index) => PeopleRoadComponentRoots[index];

    /// <summary>The cell as the network knows it; no road outside the grid.</summary>
    public TileInfo GetTileInfo(Point2INT cell) => IsPointInMatrix(cell) ? _groundMatrix[cell.x, cell.y] : TileInfo.NoRoad;

    /// <summary>Reads every road of the ground and numbers its networks, then tells those who wait.</summary>
    /// <remarks>
    /// It starts afresh: a road told of before it, as when an area that the save repairs open lays its roads, is read from the
    /// ground with the rest instead of staying behind as a network of its own.
    /// </remarks>
    public void CreateRoadGraph()
    {
        CarRoadComponentRoots.Clear();
        PeopleRoadComponentRoots.Clear();
        for (var x = 0; x < _gridWidth; x++)
        {
            for (var y = 0; y < _gridHeight; y++)
                _groundMatrix[x, y] = new TileInfo(RoadKindOf(_tileAt(new Point2INT(x, y))), 0);
        }

        PrepareGroundMatrixForTraverse();
        for (var x = 0; x < _gridWidth; x++)
        {
            for (var y = 0; y < _gridHeight; y++)
            {
                var cell = new Point2INT(x, y);
                if (_groundMatrix[x, y].IsRoad && !IsVisited(cell))
                    AppendNetwork(cell);
            }
        }

        _onSetupComplete.Complete();
    }

    /// <summary>Records a road tile laid on the cell, which joins every network of its kind that it touches into one.</summary>
    /// <remarks>A tile that is no road of a known kind takes the cell out of the network: the ground has no road there now.</remarks>
    public void AddNewRoadTile(TileAbs tile, Point2INT cell)
    {
        if (!IsPointInMatrix(cell))
            return;
        var kind = RoadKindOf(tile);
        var held = _groundMatrix[cell.x, cell.y];
        if (held.IsRoad && held.type == kind)
            return;

        // A road of another kind leaves first, so that its network does not go on counting the cell.
        if (held.IsRoad)
            DeleteRoadTile(cell);
        if (kind < 0)
            return;

        _groundMatrix[cell.x, cell.y] = new TileInfo(kind, 0);
        var touched = new List<int>(dr.Length);
        for (var k = 0; k < dr.Length; k++)
        {
            var next = Neighbour(cell, k);
            if (IsRoad(next, kind))
                touched.Add(_groundMatrix[next.x, next.y].componentNumber);
        }

        ConnectComponents(cell, kind, touched);
    }

    /// <summary>Records that the cell holds no road any more: its network stays one or falls into pieces, each numbered anew.</summary>
    public void DeleteRoadTile(Point2INT cell)
    {
        if (!IsPointInMatrix(cell) || !_groundMatrix[cell.x, cell.y].IsRoad)
            return;

        PrepareGroundMatrixForTraverse();
        var (kind, number) = _groundMatrix[cell.x, cell.y];
        _groundMatrix[cell.x, cell.y] = TileInfo.NoRoad;
        RemoveEntry(ListOf(kind), number);
        for (var k = 0; k < dr.Length; k++)
        {
            var next = Neighbour(cell, k);
            if (IsRoad(next, kind) && !IsVisited(next))
                AppendNetwork(next);
        }
    }

    /// <summary>
    /// The straight legs from the cell along roads of the kind, one for each neighbour of that kind in offset order: each lists,
    /// nearest first, the tiles where a side road of the kind joins, and ends on the last tile before the road stops.
    /// </summary>
    public List<RoadInfo> GetNextIntersections(Point2INT cell, int roadType)
    {
        var legs = new List<RoadInfo>();
        if (!IsRoad(cell, roadType))
            return legs;

        for (var k = 0; k < dr.Length; k++)
        {
            var step = Offset(k);
            var tile = cell + step;
            if (!IsRoad(tile, roadType))
                continue;

            var leg = new RoadInfo(step, roadType);
            for (; IsRoad(tile, roadType); tile += step)
            {
                if (IsRoad(tile + Offset((k + 1) % 4), roadType) || IsRoad(tile + Offset((k + 3) % 4), roadType))
                    leg.nextIntersection.Add(tile);
                leg.tilesBetween++;
            }

            leg.chokePoint = tile - step;
            legs.Add(leg);
        }

        return legs;
    }

    /// <summary>
    /// Distinct tiles of the network, drawn at random, in the order of a breadth-first walk from its root. Asked for more tiles than
    /// it has, it gives them all; a number that names no network of the kind gives none.
    /// </summary>
    public List<Point2INT> GetInitilizingPositions(int componentNumber, int count, int roadType)
    {
        var positions = new List<Point2INT>();
        var list = ListOf(roadType);
        var index = list.FindIndex(entry => entry.ComponentId == componentNumber);
        if (index < 0 || count <= 0)
            return positions;

        var (root, size, _) = list[index];
        var random = _random();
        var chosen = new HashSet<int>();
        while (chosen.Count < Math.Min(count, size))
            chosen.Add(random.Next(size));

        PrepareGroundMatrixForTraverse();
        var queue = new Queue<Point2INT>();
        Visit(root);
        queue.Enqueue(root);
        for (var counted = 0; queue.TryDequeue(out var tile); counted++)
        {
            if (chosen.Contains(counted))
                positions.Add(tile);
            var kind = _groundMatrix[tile.x, tile.y].type;
            for (var k = 0; k < dr.Length; k++)
            {
                var next = Neighbour(tile, k);
                if (IsRoad(next, kind) && _groundMatrix[next.x, next.y].componentNumber == componentNumber && !IsVisited(next))
                {
                    Visit(next);
                    queue.Enqueue(next);
                }
            }
        }

        return positions;
    }

    /// <summary>A step to a neighbour of the cell's own network, each as likely; (0, 0) when the cell has no such neighbour.</summary>
    public Point2INT GetAppropriateDirection(Point2INT cell)
    {
        var here = GetTileInfo(cell);
        if (!here.IsRoad)
            return new Point2INT(0, 0);

        var steps = new List<Point2INT>(dr.Length);
        for (var k = 0; k < dr.Length; k++)
        {
            if (GetTileInfo(Neighbour(cell, k)) == here)
                steps.Add(Offset(k));
        }

        return steps.Count == 0 ? new Point2INT(0, 0) : steps[_random().Next(steps.Count)];
    }

    /// <summary>
    /// The shortest route from one road tile to another of the same network, cut into straight legs from corner to corner: each leg
    /// lists the tile it starts from and the tile it ends on, and ends where the next begins. None when they are not so joined.
    /// </summary>
    public List<RoadInfo> GetShortestPath(Point2INT source, Point2INT destination, int roadType)
    {
        if (!IsRoad(source, roadType) || !IsRoad(destination, roadType)
            || GetTileInfo(source).componentNumber != GetTileInfo(destination).componentNumber)
            return [];
        if (source == destination)
        {
            var still = new RoadInfo(new Point2INT(-1, -1), roadType) { chokePoint = destination };
            still.nextIntersection.AddRange([source, destination]);
            return [still];
        }

        var cameFrom = new int[_gridWidth * _gridHeight];
        var queue = new Queue<Point2INT>();
        PrepareGroundMatrixForTraverse();
        Visit(source);
        cameFrom[EncodePointToInt(source)] = -1;
        queue.Enqueue(source);
        while (queue.TryDequeue(out var tile))
        {
            if (tile == destination)
                return Legs(Route(cameFrom, destination), roadType);
            for (var k = 0; k < dr.Length; k++)
            {
                var next = Neighbour(tile, k);
                if (IsRoad(next, roadType) && !IsVisited(next))
                {
                    Visit(next);
                    cameFrom[EncodePointToInt(next)] = EncodePointToInt(tile);
                    queue.Enqueue(next);
                }
            }
        }

        return [];
    }

    public bool IsPointInMatrix(Point2INT cell) => cell.x >= 0 && cell.x < _gridWidth && cell.y >= 0 && cell.y < _gridHeight;

    public int EncodePointToInt(Point2INT cell) => (cell.x * _gridHeight) + cell.y;

    public Point2INT DecodeIntToPoint(int code) => new(code / _gridHeight, code % _gridHeight);

    /// <summary>Writes every road cell with its kind and network to the log.</summary>
    public void TestGraph()
    {
        Log.Info("==========TEST============");
        for (var x = 0; x < _gridWidth; x++)
        {
            for (var y = 0; y < _gridHeight; y++)
            {
                var (type, number) = _groundMatrix[x, y];
                if (type >= 0)
                    Log.Info($"Road at ({x}, {y}): type = {type} , Component : {number}");
            }
        }

        Log.Info("=========================");
    }

    /// <summary>Begins a new walk: no cell is visited in it yet.</summary>
    public void PrepareGroundMatrixForTraverse()
    {
        if (++_walk < int.MaxValue)
            return;
        Array.Clear(_visits);
        _walk = 1;
    }

    private static int RoadKindOf(TileAbs tile) =>
        tile.type == TileType.Road && tile.subType is CAR_ROAD_TYPE or PEOPLE_ROAD_TYPE ? tile.subType : -1;

    private static Point2INT Offset(int k) => new(dr[k], dc[k]);

    private static Point2INT Neighbour(Point2INT cell, int k) => new(cell.x + dr[k], cell.y + dc[k]);

    private static void RemoveEntry(List<ComponentInfo> list, int number)
    {
        var index = list.FindIndex(entry => entry.ComponentId == number);
        if (index >= 0)
            list.RemoveAt(index);
    }

    private List<ComponentInfo> ListOf(int roadType) => roadType == CAR_ROAD_TYPE ? CarRoadComponentRoots : PeopleRoadComponentRoots;

    private bool IsRoad(Point2INT cell, int roadType) => IsPointInMatrix(cell) && _groundMatrix[cell.x, cell.y].type == roadType;

    private bool IsVisited(Point2INT cell) => _visits[cell.x, cell.y] == _walk;

    private void Visit(Point2INT cell) => _visits[cell.x, cell.y] = _walk;

    /// <summary>Drops the entries of the networks that the new tile touches, and fills the one network that they make with it.</summary>
    private void ConnectComponents(Point2INT cell, int kind, List<int> touched)
    {
        var list = ListOf(kind);
        foreach (var number in touched)
            RemoveEntry(list, number);
        PrepareGroundMatrixForTraverse();
        AppendNetwork(cell);
    }

    /// <summary>Numbers the network of the cell with a new number, in the current walk, and lists it under the cell's kind.</summary>
    private void AppendNetwork(Point2INT root)
    {
        var kind = _groundMatrix[root.x, root.y].type;
        var number = _lastcomp++;
        ListOf(kind).Add(new ComponentInfo(root, FloodFillConnectivity(root, number), number));
    }

    /// <summary>Numbers the unvisited tiles of the cell's kind joined to it, and counts them; one network may cover the grid.</summary>
    private int FloodFillConnectivity(Point2INT start, int number)
    {
        var kind = _groundMatrix[start.x, start.y].type;
        var count = 0;
        Visit(start);
        _toFill.Push(start);
        while (_toFill.TryPop(out var cell))
        {
            _groundMatrix[cell.x, cell.y] = new TileInfo(kind, number);
            count++;
            for (var k = 0; k < dr.Length; k++)
            {
                var next = Neighbour(cell, k);
                if (IsRoad(next, kind) && !IsVisited(next))
                {
                    Visit(next);
                    _toFill.Push(next);
                }
            }
        }

        return count;
    }

    private List<Point2INT> Route(int[] cameFrom, Point2INT destination)
    {
        var route = new List<Point2INT>();
        for (var code = EncodePointToInt(destination); code >= 0; code = cameFrom[code])
            route.Add(DecodeIntToPoint(code));
        route.Reverse();
        return route;
    }

    private static List<RoadInfo> Legs(List<Point2INT> route, int roadType)
    {
        var legs = new List<RoadInfo>();
        for (var start = 0; start < route.Count - 1;)
        {
            var step = route[start + 1] - route[start];
            var end = start + 1;
            while (end + 1 < route.Count && route[end + 1] - route[end] == step)
                end++;

            var leg = new RoadInfo(step, roadType) { tilesBetween = end - start, chokePoint = route[end] };
            leg.nextIntersection.AddRange([route[start], route[end]]);
            legs.Add(leg);
            start = end;
        }

        return legs;
    }
}
