using Pebblemoor.Town.World.Effects;

namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Walks its node along a path of the graph to a target, step by step, and calls back on arrival.</summary>
/// <remarks>
/// <para>It steps at <see cref="StepsPerSecond"/>, on the game clock's steps of that rate, by the game time gone since its last step,
/// so that a frame that something else asks for in between moves nothing and the walkers of the town share their frames. A step ends
/// at a waypoint that it reaches; the next step sets out from there.</para>
/// <para>It asks for frames only while it has a path. It calls back on the frame after the one in which it reached its last waypoint,
/// and a path that is empty, when the graph has no waypoint for it, on the next frame.</para>
/// </remarks>
/// <param name="graph">The graph its paths come from; the scene's when not given.</param>
public sealed class Seeker(Graph? graph = null) : Component
{
    // World units within which the walker stands on a waypoint.
    private const float Reached = 1e-5f;

    private List<Graph.Waypoint>? _currentPath;
    private int _currentStep;
    private Action? _lastArriveCallback;
    private double _lastStepTime;
    private long _lastStep;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Steps a second; 0 steps at every frame, as while the camera follows the walker.</summary>
    public float StepsPerSecond { get; set; } = AmbientMotion.MoverStepsPerSecond;

    /// <summary>Called after each step that moved the node.</summary>
    public event Action? Stepped;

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
        (_lastStepTime, _lastStep) = (Stage.Clock.Time, StepNow);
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

    // The arrival is called back at the next frame, not at the next step.
    protected override double SecondsUntilUpdate =>
        _currentPath is not { } path ? double.PositiveInfinity
        : _currentStep >= path.Count - 1 || StepsPerSecond <= 0 ? 0
        : Stage.Clock.SecondsUntilStep(StepsPerSecond);

    private long StepNow => StepsPerSecond > 0 ? Stage.Clock.StepAt(StepsPerSecond) : Stage.Clock.Frame;

    protected override void Update()
    {
        if (_currentPath is not { } path)
        {
            IsUpdating = false;
            return;
        }

        if (_currentStep < path.Count - 1)
        {
            if (StepNow == _lastStep)
                return;
            (_lastStep, _lastStepTime, var elapsed) = (StepNow, Stage.Clock.Time, Stage.Clock.Time - _lastStepTime);
            Walk(path, (float)elapsed * Speed);
            Stepped?.Invoke();
            return;
        }

        var arrived = _lastArriveCallback;
        Stop();
        arrived?.Invoke();
    }

    // Goes the distance along the path, but no further than the next waypoint.
    private void Walk(List<Graph.Waypoint> path, float distance)
    {
        while (_currentStep < path.Count - 1)
        {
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
            if (distance < left)
            {
                Node.WorldPosition = here + (Direction * distance);
                return;
            }

            Node.WorldPosition = target;
            _currentStep++;
            return;
        }
    }
}
