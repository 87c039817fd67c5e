using Pebblemoor.Town.World;

namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>The walkers' waypoints, joined where they lie close enough, with the queries that the walkers make of them.</summary>
/// <remarks>
/// <para>Every waypoint added or removed rebuilds all the edges, comparing each pair of nodes; <see cref="Setup"/> adds its waypoints
/// first and builds once. An edge joins two waypoints no farther apart than <see cref="maxEdgeLength"/> that every registered
/// <see cref="ConnectionCriteria"/> lets be joined; its cost is their distance.</para>
/// <para>It asks for no frame of its own: only a change of <see cref="maxEdgeLength"/> wakes it, to rebuild the edges on the next
/// frame.</para>
/// </remarks>
public sealed class Graph : Component
{
    private const string LogPrefix = "[Navigation.Graph] ";

    // Squared world units within which a walker already stands on a waypoint.
    private const float SamePlace = 1e-5f;

    private readonly List<Node> _nodes = [];
    private readonly List<ConnectionCriteria> _additionalCriteria = [];
    private readonly List<(float Distance, int Index)> _open = [];
    private readonly Func<Random> _random;
    private float _lastMaxEdgeLenght;

    /// <summary>The map scene's graph, set as the design data says.</summary>
    public Graph(ContentStore content)
        : this(content.Load<NavigationSettings>(NavigationSettings.File), () => Dice.Cosmetic)
    {
    }

    private Graph(NavigationSettings settings, Func<Random> random)
    {
        _random = random;
        logLevel = settings.logLevel;
        maxEdgeLength = settings.maxEdgeLength;
        _lastMaxEdgeLenght = maxEdgeLength;
        IsUpdating = false;
    }

    /// <summary>Whether two waypoints may be joined by an edge from the first to the second.</summary>
    public delegate bool ConnectionCriteria(Waypoint a, Waypoint b);

    /// <summary>The map scene's graph; null in any other scene.</summary>
    public static Graph? Instance => Stage.Current.Scenes.Scene.Lookup<Graph>();

    /// <summary>World units: the longest edge. A change rebuilds the edges on the next frame.</summary>
    public float maxEdgeLength
    {
        get;
        set
        {
            field = value;

            // Only a change wakes the graph, so a frame with none costs it nothing.
            if (value != _lastMaxEdgeLenght)
                IsUpdating = true;
        }
    }

    /// <summary>How much it writes to the log: the set-up, the changes and the paths found, or every step of a search as well.</summary>
    public DebugMode logLevel { get; set; }

    /// <summary>True from the end of the first <see cref="Setup"/> on.</summary>
    public bool IsSet { get; private set; }

    /// <summary>The nodes in their order, which is the order of every scan; a node's index is its place here.</summary>
    public IReadOnlyList<Node> Nodes => _nodes;

    /// <summary>Called once, at the end of <see cref="Setup"/>; those who find <see cref="IsSet"/> still false subscribe.</summary>
    public event Action? onSetupFinished;

    /// <summary>An empty graph, of the given settings and random stream, for a scene that makes its own.</summary>
    public static Graph With(NavigationSettings? settings = null, Random? random = null) =>
        new(settings ?? new NavigationSettings(), random is null ? () => Dice.Cosmetic : () => random);

    /// <summary>
    /// Builds the graph of the given waypoints and of every waypoint collection in the scene, in the scene's order, then tells the
    /// subscribers.
    /// </summary>
    public void Setup(IReadOnlyList<Waypoint>? initial = null)
    {
        _lastMaxEdgeLenght = maxEdgeLength;
        _nodes.Clear();
        foreach (var waypoint in initial ?? [])
            AddPoint(waypoint, update: false);
        foreach (var collection in Stage.Scenes.Scene.FindAll<WaypointCollection>())
        {
            foreach (var position in collection.points)
                AddPoint(new Waypoint(collection.type, position), update: false);
        }

        Write(DebugMode.SoftDebug, $"Setup finished with {_nodes.Count} nodes.");
        UpdateGraph();
        IsSet = true;
        onSetupFinished?.Invoke();
    }

    public void AddPoint(Waypoint waypoint, bool update)
    {
        _nodes.Add(new Node(waypoint) { Index = _nodes.Count });
        if (Logs(DebugMode.SoftDebug))
            Write(DebugMode.SoftDebug, $"Add new waypoint: {waypoint}");
        if (update)
            UpdateGraph();
    }

    /// <summary>Removes the waypoint's node and rebuilds the edges; a waypoint that is not in the graph changes nothing.</summary>
    public void DeletePoint(Waypoint waypoint)
    {
        var index = Find(waypoint);
        if (index == -1)
            return;
        _nodes.RemoveAt(index);
        if (Logs(DebugMode.SoftDebug))
            Write(DebugMode.SoftDebug, $"Remove waypoint: {waypoint}");
        UpdateGraph();
    }

    /// <summary>Moves the waypoint and rebuilds the edges; a waypoint that is not in the graph changes nothing.</summary>
    public void ChangeNodePosition(Waypoint waypoint, Vector2 position)
    {
        if (Find(waypoint) == -1)
            return;
        if (Logs(DebugMode.SoftDebug))
            Write(DebugMode.SoftDebug, $"Change waypoint '{waypoint}' position to: {position}");
        waypoint.position = position;
        UpdateGraph();
    }

    /// <summary>The index of the waypoint's node; -1 when it has none.</summary>
    public int Find(Waypoint? waypoint) => waypoint is null ? -1 : _nodes.FindIndex(node => node.point == waypoint);

    /// <summary>Asked of every pair of waypoints from the next rebuild of the edges on.</summary>
    public void RegisterConnectionCritera(ConnectionCriteria criterion) => _additionalCriteria.Add(criterion);

    public void UnregisterConnectionCriteria(ConnectionCriteria criterion) => _additionalCriteria.Remove(criterion);

    /// <summary>The node nearest to the position, the first of equally near ones; none in an empty graph.</summary>
    public Node? NearestNode(Vector2 position) => NearestOf(position, null, null);

    /// <summary>The nearest waypoint of a type not excluded and not itself excluded, the first of equally near ones; none when no
    /// waypoint qualifies.</summary>
    public Waypoint? Nearest(
        Vector2 position, IReadOnlyCollection<WaypointType>? excludedTypes = null, IReadOnlyCollection<Waypoint>? excluded = null)
    {
        var nearest = NearestOf(position, excludedTypes, excluded)?.point;
        if (Logs(DebugMode.HardDebug))
            Write(DebugMode.HardDebug, $"Nearest point to {position} is '{nearest}");
        return nearest;
    }

    /// <summary>Every node that the edges lead to from the given one, itself included.</summary>
    public HashSet<Node> ConnectedNodes(Node start)
    {
        var reached = new HashSet<Node> { start };
        var queue = new Queue<Node>();
        queue.Enqueue(start);
        while (queue.TryDequeue(out var node))
        {
            foreach (var (next, _) in node.adjacents)
            {
                if (reached.Add(next))
                    queue.Enqueue(next);
            }
        }

        return reached;
    }

    /// <summary>Whether the edges lead from the node nearest to one position to the node nearest to the other; never in an empty
    /// graph.</summary>
    public bool IsAccessible(Vector2 from, Vector2 to) =>
        NearestNode(from) is { } start && NearestNode(to) is { } end && ConnectedNodes(start).Contains(end);

    /// <summary>A waypoint drawn evenly from all of them; none in an empty graph.</summary>
    public Waypoint? RandomPoint() => _nodes.Count == 0 ? null : _nodes[_random().Next(_nodes.Count)].point;

    /// <summary>A waypoint drawn evenly from those that the edges lead to from the node nearest to the position, that node included;
    /// none in an empty graph.</summary>
    public Waypoint? RandomAccessiblePoint(Vector2 position)
    {
        if (NearestNode(position) is not { } start)
            return null;

        // Drawn in the nodes' order, so that the same stream draws the same waypoint whatever the set's order.
        var reachable = ConnectedNodes(start);
        var candidates = _nodes.Where(reachable.Contains).ToList();
        return candidates[_random().Next(candidates.Count)].point;
    }

    /// <summary>
    /// The way a walker goes from one position to another: from where it stands to the waypoint nearest to it, along the shortest
    /// path to the waypoint nearest to the destination, and on to the destination itself; empty when no waypoint qualifies.
    /// </summary>
    /// <remarks>Between parts of the graph that no edge joins, it holds only the start and the destination.</remarks>
    /// <param name="excludedStartTypes">Kinds of waypoint that the walker may not set out from.</param>
    public List<Waypoint> FindPath(Vector2 start, Vector2 destination, IReadOnlyCollection<WaypointType>? excludedStartTypes = null)
    {
        var from = Nearest(start, excludedStartTypes);
        var to = Nearest(destination);
        var path = FindPath(from, to);
        if (from is null || to is null)
            return path;

        if (Vector2.DistanceSquared(start, from.position) > SamePlace)
            path.Insert(0, new Waypoint(WaypointType.Squre, start));
        if (Vector2.DistanceSquared(destination, to.position) > SamePlace)
            path.Add(new Waypoint(WaypointType.Squre, destination));
        return path;
    }

    /// <summary>The cheapest way along the edges from one waypoint to another, both included; empty when either is not in the graph
    /// or no edges lead there.</summary>
    public List<Waypoint> FindPath(Waypoint? start, Waypoint? destination)
    {
        var (from, to) = (Find(start), Find(destination));
        if (from == -1 || to == -1)
        {
            Write(DebugMode.SoftDebug, $"Path start ({start}) or destination ({destination}) not found!");
            return [];
        }

        foreach (var node in _nodes)
        {
            node.ssdist = float.MaxValue;
            node.ssparent = -1;
        }

        _open.Clear();
        _open.Add((0, from));
        _nodes[from].ssdist = 0;
        Write(DebugMode.HardDebug, "Start dijkstra algorithm ..");
        while (_open.Count > 0)
        {
            _open.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
            var (distance, index) = _open[0];
            _open.RemoveAt(0);
            var current = _nodes[index];
            if (index == to)
                return PathTo(from, to);
            if (current.ssdist < distance)
                continue;

            if (Logs(DebugMode.HardDebug))
                Write(DebugMode.HardDebug, $"Current: {current}, distance: {distance}");
            foreach (var (next, cost) in current.adjacents)
            {
                var sum = distance + cost;
                if (next.ssdist <= sum)
                    continue;
                next.ssdist = sum;
                next.ssparent = index;
                _open.Add((sum, next.Index));
                if (Logs(DebugMode.HardDebug))
                    Write(DebugMode.HardDebug, $"Add '{next}' with distance {sum}");
            }
        }

        Write(DebugMode.SoftDebug, $"There isn't a path from '{start}' to '{destination}'.");
        return [];
    }

    /// <summary>Runs the action on every node, in order.</summary>
    public void Iter(Action<Node> action) => _nodes.ForEach(action);

    /// <summary>Joins every two nodes close enough that every criterion lets be joined, in each direction on its own.</summary>
    public void UpdateGraph()
    {
        for (var i = 0; i < _nodes.Count; i++)
        {
            _nodes[i].adjacents.Clear();
            _nodes[i].Index = i;
        }

        var edges = 0;
        foreach (var a in _nodes)
        {
            foreach (var b in _nodes)
            {
                if (a == b)
                    continue;
                var distance = Vector2.Distance(a.point.position, b.point.position);
                if (distance <= maxEdgeLength && Allows(a.point, b.point))
                {
                    a.adjacents.Add((b, distance));
                    edges++;
                }
            }
        }

        if (Logs(DebugMode.HardDebug))
            Write(DebugMode.HardDebug, $"Update graph and find {edges / 2} edges.");
    }

    protected override void Update()
    {
        IsUpdating = false;
        if (maxEdgeLength == _lastMaxEdgeLenght)
            return;
        _lastMaxEdgeLenght = maxEdgeLength;
        UpdateGraph();
    }

    // Every criterion is asked, even after one has refused.
    private bool Allows(Waypoint a, Waypoint b)
    {
        var allowed = true;
        foreach (var criterion in _additionalCriteria)
            allowed &= criterion(a, b);
        return allowed;
    }

    private Node? NearestOf(Vector2 position, IReadOnlyCollection<WaypointType>? excludedTypes, IReadOnlyCollection<Waypoint>? excluded)
    {
        Node? nearest = null;
        var best = float.MaxValue;
        foreach (var node in _nodes)
        {
            if (excludedTypes?.Contains(node.point.type) == true || excluded?.Contains(node.point) == true)
                continue;
            var distance = Vector2.Distance(position, node.point.position);
            if (distance < best)
                (nearest, best) = (node, distance);
        }

        return nearest;
    }

    private List<Waypoint> PathTo(int from, int to)
    {
        var path = new List<Waypoint>();
        for (var index = to; index != -1; index = _nodes[index].ssparent)
            path.Add(_nodes[index].point);
        path.Reverse();
        if (Logs(DebugMode.SoftDebug))
            Write(DebugMode.SoftDebug, $"Find path from '{_nodes[from]}' to '{_nodes[to]}':\n{string.Join(" -> ", path)}");
        return path;
    }

    private bool Logs(DebugMode level) => logLevel >= level;

    private void Write(DebugMode level, string message)
    {
        if (Logs(level))
            Log.Info(LogPrefix + message);
    }

    /// <summary>A point that walkers pass; two are the same only when they are one object.</summary>
    public sealed class Waypoint(WaypointType type, Vector2 position)
    {
        public WaypointType type { get; } = type;

        /// <summary>World units.</summary>
        public Vector2 position { get; set; } = position;

        public override string ToString() => $"{type} at {position}";
    }

    /// <summary>A waypoint in the graph, with its edges and the scratch values of the last search.</summary>
    /// <remarks>It hides the component's own node, which the graph never moves or reads.</remarks>
    public new sealed class Node(Waypoint point)
    {
        public Waypoint point { get; } = point;

        /// <summary>The nodes that an edge leads to, each with the edge's cost, its length.</summary>
        public List<(Node node, float cost)> adjacents { get; } = [];

        /// <summary>The cheapest way found to it in the last search.</summary>
        public float ssdist { get; set; }

        /// <summary>The index of the node before it on that way; -1 for none.</summary>
        public int ssparent { get; set; } = -1;

        // Its place in the list of nodes, kept with every rebuild, so that a search step need not look for it.
        internal int Index { get; set; }

        public override string ToString() => point.ToString();
    }
}
