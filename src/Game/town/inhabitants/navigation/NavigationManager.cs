using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Ground;
using Pebblemoor.Town.World.Layers;
using Pebblemoor.Town.World.Roads;

namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Puts a waypoint in the middle of every walkway tile and keeps them in step with the walkways that the ground lays and lifts.
/// </summary>
/// <remarks>
/// It sets the graph up once the building layer has placed the saved buildings, whose road pieces are then on the ground. Walkway
/// waypoints are joined only to those of the four side neighbours, never diagonally, and to scene waypoints close enough.
/// </remarks>
public sealed class NavigationManager(Graph graph, GroundLayer ground, ForeGroundLayer buildings, IsoWorldManager iso) : Component
{
    // Grid units by which two side neighbours' distance may miss 1.
    private const float SideTolerance = 0.01f;

    private readonly Dictionary<Point2INT, Graph.Waypoint> _roadWaypoints = [];

    /// <summary>The map scene's one; null in any other scene.</summary>
    public static NavigationManager? Instance => Stage.Current.Scenes.Scene.Lookup<NavigationManager>();

    /// <summary>The walkway waypoint of each walkway cell.</summary>
    public IReadOnlyDictionary<Point2INT, Graph.Waypoint> RoadWaypoints => _roadWaypoints;

    /// <summary>A waypoint on every walkway cell of the ground, in the order of x and then y; then the graph is built over them.</summary>
    /// <remarks>Run again, it starts afresh rather than doubling its waypoints and its subscriptions.</remarks>
    public void Setup()
    {
        _roadWaypoints.Clear();
        var waypoints = new List<Graph.Waypoint>();
        for (var x = 0; x < ground.Width; x++)
        {
            for (var y = 0; y < ground.Height; y++)
            {
                var cell = new Point2INT(x, y);
                if (IsNavRoad(ground.GetTileAt(cell)))
                    waypoints.Add(AddRoadWaypoint(cell));
            }
        }

        ground.addRoadEvent -= OnAddNewRoad;
        ground.deleteRoadEvent -= OnDeleteRoad;
        ground.addRoadEvent += OnAddNewRoad;
        ground.deleteRoadEvent += OnDeleteRoad;
        graph.UnregisterConnectionCriteria(RoadConnectionCriteria);
        graph.RegisterConnectionCritera(RoadConnectionCriteria);
        graph.Setup(waypoints);
    }

    /// <summary>Whether walkers walk on the tile: a walkway, not a car road.</summary>
    public static bool IsNavRoad(TileAbs tile) => tile.type == TileType.Road && tile.subType == RoadManager.PEOPLE_ROAD_TYPE;

    /// <summary>Makes the cell's walkway waypoint, in the middle of its diamond, and records it; the graph is not told.</summary>
    public Graph.Waypoint AddRoadWaypoint(Point2INT cell)
    {
        var waypoint = new Graph.Waypoint(WaypointType.Road, iso.IsoToCart(cell) + new Vector2(0, iso.tileHeight / 2));
        _roadWaypoints[cell] = waypoint;
        return waypoint;
    }

    /// <summary>Two walkway waypoints may be joined only when their cells are side neighbours; any other pair may.</summary>
    public bool RoadConnectionCriteria(Graph.Waypoint a, Graph.Waypoint b)
    {
        if (a.type != WaypointType.Road || b.type != WaypointType.Road)
            return true;
        var cells = Vector2.Distance(iso.CartToIso(a.position), iso.CartToIso(b.position));
        return MathF.Abs(cells - 1) < SideTolerance;
    }

    /// <summary>A walkway laid on the cell gets its waypoint in the graph.</summary>
    public void OnAddNewRoad(Point2INT cell, TileAbs tile)
    {
        // A cell keeps one waypoint, which its lifting removes: a second one would stay behind in the graph for good.
        if (!IsNavRoad(tile) || _roadWaypoints.ContainsKey(cell))
            return;
        graph.AddPoint(AddRoadWaypoint(cell), update: true);
    }

    /// <summary>A walkway lifted from the cell takes its waypoint out of the graph.</summary>
    /// <param name="tile">What the cell held before it was lifted.</param>
    public void OnDeleteRoad(Point2INT cell, TileAbs tile)
    {
        if (!IsNavRoad(tile) || !_roadWaypoints.Remove(cell, out var waypoint))
            return;
        graph.DeletePoint(waypoint);
    }

    protected override void Start() => buildings.SubscribeForSetupComplete(Setup);

    protected override void OnDestroy()
    {
        buildings.UnSubscribeForSetupComplete(Setup);
        ground.addRoadEvent -= OnAddNewRoad;
        ground.deleteRoadEvent -= OnDeleteRoad;
        graph.UnregisterConnectionCriteria(RoadConnectionCriteria);
    }
}
