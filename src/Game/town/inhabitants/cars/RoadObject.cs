using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Roads;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>Something that moves over the town's roads cell by cell, and may reserve the lane blocks ahead of it as it goes.</summary>
/// <remarks>
/// Its life: when it wakes it finds the road network and the lanes; while it is switched on it moves as it is told; when it is switched
/// off (given back to the pool) its timed steps end and it lets go of every block that it holds or was taking.
/// </remarks>
public abstract class RoadObject : Component
{
    // Below this a reservation that had to wait leaves the mover a little longer before it sets off again.
    private const float CreepingSpeed = 0.1f;
    private const float WaitingSpeed = 0.0001f;

    private Routine? _disableWatch;

    /// <summary>Progress a second of the timed steps: cells a second on a straight road.</summary>
    public float speed { get; set; } = 1;

    /// <summary>The heading, one of the four unit steps; (-2, -2) until it is first set up.</summary>
    public Point2INT direction { get; protected set; } = new(-2, -2);

    public DebugMode debugMode { get; set; }

    /// <summary>The number in its log lines.</summary>
    public int idForDebug { get; set; } = -1;

    /// <summary>The cell it is in.</summary>
    public Point2INT Position => _position;

    /// <summary>Whether it drives the straight part of a move.</summary>
    public bool IsMoving => _isMoving;

    /// <summary>Called with the new heading when a turn begins.</summary>
    public Action<Point2INT>? OnChangeDirectionStart { get; set; }

    /// <summary>The lane blocks that it holds, in the order of its path.</summary>
    public IReadOnlyList<Point2INT> AcquiredRoadBlocks => _currentAcquiredRoadBlocks;

    protected Point2INT _position { get; set; }

    protected bool _isMoving { get; set; }

    protected RoadManager? _roadMan { get; private set; }

    protected RoadAcquireManager? _road { get; private set; }

    protected Action? _onArriveCallback { get; set; }

    protected List<Point2INT> _currentAcquiredRoadBlocks { get; private set; } = [];

    protected List<Point2INT> _tempRoadBlocks { get; private set; } = [];

    /// <summary>The wait, in seconds, between two tries of a reservation that found its path taken.</summary>
    protected float _waitTime { get; set; } = 0.5f;

    public abstract void SetDirection(Point2INT heading);

    public abstract void SetPosition(Point2INT cell);

    /// <summary>Goes to the cell, which lies on a straight line from it, and calls <paramref name="onArrive"/> there.</summary>
    public abstract void Move(Point2INT target, bool moveCamera, Action? onArrive);

    /// <summary>
    /// Reserves the lanes from <paramref name="current"/> to <paramref name="final"/>, creeping and trying again every half second
    /// while they are taken, then lets go of what it held behind it.
    /// </summary>
    public IEnumerator<Wait> AcquireNewRoad(State current, State final)
    {
        var road = _road!;
        var remembered = speed;
        _tempRoadBlocks = road.AcquirePath(current, final, _currentAcquiredRoadBlocks);
        while (_tempRoadBlocks.Count == 0)
        {
            speed = WaitingSpeed;
            yield return Wait.Seconds(_waitTime);
            _tempRoadBlocks = road.AcquirePath(current, final, _currentAcquiredRoadBlocks);
        }

        foreach (var block in _currentAcquiredRoadBlocks.Where(block => !_tempRoadBlocks.Contains(block)))
        {
            Log.Warning("Current road block must released before aquire new roads!");
            road.ReleaseRoadBlock(block, walker: false);
        }

        var passed = Math.Min(_tempRoadBlocks.Count - 2, 2);
        for (var i = 0; i < passed; i++)
            road.ReleaseRoadBlock(_tempRoadBlocks[i], walker: false);
        _tempRoadBlocks.RemoveRange(0, Math.Max(passed, 0));

        if (speed <= CreepingSpeed)
            yield return Wait.Seconds(_waitTime);
        speed = remembered;
        _currentAcquiredRoadBlocks = _tempRoadBlocks;
        _tempRoadBlocks = [];
    }

    /// <summary>Lets go of the held blocks from the front until the last two are left.</summary>
    public void ReleaseAdditionalRoadBlocks()
    {
        while (_currentAcquiredRoadBlocks.Count > 2)
        {
            _road?.ReleaseRoadBlock(_currentAcquiredRoadBlocks[0], walker: false);
            _currentAcquiredRoadBlocks.RemoveAt(0);
        }
    }

    protected override void Awake()
    {
        _roadMan = RoadManager.Instance;
        _road = RoadAcquireManager.Instance;
    }

    protected override void Start() => WatchForDisable();

    /// <summary>From now until it is switched off, hears of that in <see cref="OnDisable"/>.</summary>
    protected void WatchForDisable()
    {
        if (_disableWatch is { IsRunning: true } || !IsActiveInTree)
            return;
        _disableWatch = StartRoutine(UntilSwitchedOff(), whileActive: true);
    }

    /// <summary>Lets go of every block that it holds or was taking.</summary>
    protected virtual void OnDisable()
    {
        if (_road is null)
        {
            Log.Error("Road is null!");
            return;
        }

        foreach (var block in _currentAcquiredRoadBlocks.Concat(_tempRoadBlocks))
            _road.ReleaseRoadBlock(block, walker: false);
        _currentAcquiredRoadBlocks.Clear();
        _tempRoadBlocks.Clear();
    }

    protected void Trace(DebugMode level, string message)
    {
        if (debugMode >= level)
            Log.Info(message);
    }

    // The engine tells a component nothing when its node is switched off, but it ends the routines that were to run only while it is
    // on, and ending one runs its finally block. The wait costs no frame: it is never due.
    private IEnumerator<Wait> UntilSwitchedOff()
    {
        try
        {
            yield return Wait.Seconds(float.PositiveInfinity);
        }
        finally
        {
            OnDisable();
        }
    }
}
