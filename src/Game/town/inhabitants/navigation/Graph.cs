namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>The walkers' waypoints, joined where they lie close enough, with the queries that the walkers make of them.</summary>
public sealed class Graph : Component
{
    /// <summary>The map scene's graph; null in any other scene.</summary>
    public static Graph? Instance => Stage.Current.Scenes.Scene.Lookup<Graph>();

    /// <summary>The longest edge; a change rebuilds the edges on the next frame.</summary>
    public float maxEdgeLength { get; set; } = 2;

    public bool IsSet { get; private set; }

    /// <summary>Called once, at the end of <see cref="Setup"/>.</summary>
    public event Action? onSetupFinished;

    public void Setup(IReadOnlyList<Waypoint>? initial = null)
    {
        onSetupFinished?.Invoke();
        throw new NotImplementedException();
    }

    public Waypoint? Nearest(
        Vector2 position, IReadOnlyCollection<WaypointType>? excludedTypes = null, IReadOnlyCollection<Waypoint>? excluded = null) =>
        throw new NotImplementedException();

    public bool IsAccessible(Vector2 from, Vector2 to) => throw new NotImplementedException();

    public Waypoint? RandomPoint() => throw new NotImplementedException();

    public Waypoint? RandomAccessiblePoint(Vector2 position) => throw new NotImplementedException();

    public List<Waypoint> FindPath(Vector2 start, Vector2 destination, IReadOnlyCollection<WaypointType>? excludedStartTypes = null) =>
        throw new NotImplementedException();

    /// <summary>A point that walkers pass; two are the same only when they are one object.</summary>
    public sealed class Waypoint(WaypointType type, Vector2 position)
    {
        public WaypointType type { get; } = type;

        public Vector2 position { get; set; } = position;

        public override string ToString() => $"{type} at {position}";
    }
}
