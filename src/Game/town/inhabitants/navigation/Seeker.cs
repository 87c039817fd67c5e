namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Walks its node along a path of the graph to a target, frame by frame, and calls back on arrival.</summary>
/// <remarks>
/// It asks for frames only while it has a path. It calls back on the frame after the one in which it reached its last waypoint, and
/// a path that is empty, when the graph has no waypoint for it, on the next frame.
/// </remarks>
/// <param name="graph">The graph its paths come from; the scene's when not given.</param>
public sealed class Seeker(Graph? graph = null) : Component
{
    // World units within which the walker stands on a waypoint.
    private const float Reached = 1e-5f;

    private List<Graph.Waypoint>? _currentPath;
    private int _currentStep;
    private Action? _lastArriveCallback;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The unit step it walks now; zero when it stands.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The angle of <see cref="Direction"/> in degrees, 0 along +x and 90 along +y of the world.</summary>
    public float DirectionAngle => Util.DirectionAngle(Direction);

    /// <summary>The waypoints it follows, from where it set out; none while it stands.</summary>
    public IReadOnlyList<Graph.Waypoint>? CurrentPath => _currentPath;

    /// <summary>Leaves any way it was on and sets out along the graph to the target.</summary>
    /// <param name="onArrive">Called once it stands at the target; not when it is stopped or sent elsewhere first.</param>
    /// <param name="excludedStartTypes">Kinds of waypoint that it may not set out from.</param>
    public void Go(Vector2 target, Action? onArrive = null, IReadOnlyCollection<WaypointType>? excludedStartTypes = null)
    {
        Stop();
        _lastArriveCallback = onArrive;
        _currentPath = (graph ?? Graph.Instance)?.FindPath(Node.WorldPosition, target, excludedStartTypes) ?? [];
        IsUpdating = true;
    }

    /// <summary>Stands still where it is, without calling back.</summary>
    public void Stop()
    {
        _currentPath = null;
        _lastArriveCallback = null;
        Direction = Vector2.Zero;
        _currentStep = 0;
        IsUpdating = false;
    }

    protected override void Update()
    {
        if (_currentPath is not { } path)
        {
            IsUpdating = false;
            return;
        }

        while (true)
        {
            if (_currentStep >= path.Count - 1)
            {
                var arrived = _lastArriveCallback;
                Stop();
                arrived?.Invoke();
                return;
            }

            var here = Node.WorldPosition;
            var target = path[_currentStep + 1].position;
            var way = target - here;
            var left = way.Length();
            if (left <= Reached)
            {
                _currentStep++;
                continue;
            }

            Direction = way / left;
            var step = Speed * Stage.Clock.DeltaTime;
            Node.WorldPosition = step >= left ? target : here + (Direction * step);
            return;
        }
    }
}
