using Pebblemoor.Town.Inhabitants.Figures;
using Pebblemoor.Town.Inhabitants.Population;
using Pebblemoor.Town.World;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Roads;

namespace Pebblemoor.Town.Inhabitants.Cars;

/// <summary>A car that drives the car roads for show, turning at junctions.</summary>
/// <remarks>
/// <para>The car's node moves along the lines through the cells' world points (their bottom corners): on a straight road half a cell
/// behind its cell, and through a turn on an arc between two such lines. The ground draws each road tile centred on its cell's world
/// point, so these lines run down the middle of the road. The car's body, the <see cref="Figure"/> named "model", is set off from the
/// node into the right-hand lane of its heading: it keeps its lane through a turn as its angle turns, and swings over to the other lane
/// through a U-turn.</para>
/// <para>A move steps at the movers' rate (<see cref="AmbientMotion.MoverStepsPerSecond"/>), on the game clock's steps, by the game
/// time gone since its last step: each step is a point on a line or an arc, and the drawing order. A car that the camera follows steps
/// at every frame. A car with nowhere to go has no routine, and its idle clip comes to rest.</para>
/// </remarks>
public class Car : RoadObject
{
    public const string DriveClip = "drive";
    public const string IdleClip = "idle";

    /// <summary>From the road's middle to the middle of a lane, in cells: a quarter of the road's width of 0.68.</summary>
    public const float LaneShift = 0.17f;

    // From the cell's bottom corner, through which the node drives, to the middle of the road drawn on it.
    private static readonly Vector2 RoadMiddle = new(0.5f, 0.5f);

    // The angles of the model for the four headings; a walker's turned half round.
    private const float AngleFront = 225;
    private const float AngleBack = 45;
    private const float AngleLeft = 135;
    private const float AngleRight = 315;

    private Figure? _3dModel;
    private IsoWorldManager _iso = null!;
    private int _gridWidth;
    private int _gridHeight;
    private Routine? _lastMoveCR;
    private double _lastStepTime;
    private float _overshoot;

    /// <summary>How long a turn takes, in the units of a straight step: a turn at speed 1 and time 1 takes a second.</summary>
    public float animStepTime { get; init; } = 1;

    /// <summary>Added to the car's place while it drives.</summary>
    public Vector2 modelOffset { get; init; }

    /// <summary>The least and the greatest seconds that a car lives, for <see cref="Destroyer"/>.</summary>
    public Vector2 lifeTime { get; init; } = new(30, 90);

    /// <summary>Where the parameterless <see cref="Setup()"/> starts it.</summary>
    public Point2INT initPos { get; init; }

    public Point2INT initDir { get; init; } = IsoWorldManager.Front;

    /// <summary>The drawn body, turned about the depth axis; null for a car without one.</summary>
    public Figure? Model => _3dModel;

    /// <summary>Where the body of a car whose model has the angle stands from its node: in the lane on its right.</summary>
    /// <remarks>The node drives through the cells' bottom corners; the road is drawn on the cell, so the body is raised half a cell along
    /// both axes onto the road's middle, and then moved into its lane.</remarks>
    public static Vector2 ModelPlace(IsoWorldManager iso, float angle) => iso.IsoToCart(RoadMiddle + (RightOf(angle) * LaneShift));

    /// <summary>Starts the car at its own start cell and heading.</summary>
    public void Setup() => Setup(initPos, initDir);

    /// <summary>Starts the car on the cell with the heading, and sends it off along a road from there.</summary>
    public void Setup(Point2INT cell, Point2INT heading)
    {
        WatchForDisable();
        direction = heading;
        SetPosition(cell);
        SetDirection(heading);
        OnArriveToIntersection();
    }

    public override void Move(Point2INT target, bool moveCamera, Action? onArrive)
    {
        Trace(DebugMode.SoftDebug, $"[Car-{idForDebug}] Move: called => {target}");
        _onArriveCallback = onArrive;
        if (target == _position)
        {
            onArrive?.Invoke();
            return;
        }

        Halt();
        if (_3dModel is { } model && model.Clips.Current != DriveClip)
            model.Clips.Play(DriveClip);
        _lastMoveCR = StartRoutine(MoveCR(target, moveCamera), whileActive: true);
    }

    /// <summary>Stops where it is, and its body comes to rest.</summary>
    public void StopMoving()
    {
        Halt();
        _3dModel?.Clips.Play(IdleClip);
    }

    /// <summary>Lets go of the lanes it holds but the last two; called before it goes back to the pool.</summary>
    /// <remarks>The car and its node stay: this is not the engine's destruction, which it hides.</remarks>
    public new void Destroy() => ReleaseAdditionalRoadBlocks();

    public override void SetPosition(Point2INT cell)
    {
        _position = cell;
        Place(_iso.IsoToCart(cell));
        Trace(DebugMode.HardDebug, $"[Car-{idForDebug}] Set Position => {cell}");
    }

    public override void SetDirection(Point2INT heading) =>
        SetAngle(heading == IsoWorldManager.Back ? AngleBack
            : heading == IsoWorldManager.Front ? AngleFront
            : heading == IsoWorldManager.Left ? AngleLeft
            : AngleRight);

    /// <summary>Waits a while of its life, then has the spawner take it off the road.</summary>
    public IEnumerator<Wait> Destroyer()
    {
        yield return Wait.Seconds(Dice.Cosmetic.Between(lifeTime.X, lifeTime.Y));
        PopulationManager.Instance?.DisableCar(Node);
    }

    /// <summary>The model's angle after a turn from heading <paramref name="from"/> to <paramref name="to"/>.</summary>
    /// <returns>Null for a heading that is no unit step: the model then goes back to no turn at all.</returns>
    public static float? TurnedAngle(float angle, Point2INT from, Point2INT to)
    {
        float? change = to == new Point2INT(-from.x, -from.y) ? -180
            : to == IsoWorldManager.Back ? (from == IsoWorldManager.Left ? -90 : 90)
            : to == IsoWorldManager.Front ? (from == IsoWorldManager.Left ? 90 : -90)
            : to == IsoWorldManager.Right ? (from == IsoWorldManager.Front ? 90 : -90)
            : to == IsoWorldManager.Left ? (from == IsoWorldManager.Front ? -90 : 90)
            : null;
        return angle + change;
    }

    protected override void Awake()
    {
        base.Awake();
        _iso = IsoWorldManager.Instance ?? throw new InvalidOperationException("A car drives only in a scene with the town's grid.");
        _3dModel = Node.Find<Figure>();
        var grid = WorldSpecifications.Instance;
        (_gridWidth, _gridHeight) = (grid.gridWidth, grid.gridHeight);
    }

    protected override void OnDisable()
    {
        Halt();
        base.OnDisable();
    }

    private void Halt()
    {
        _lastMoveCR?.Cancel();
        _lastMoveCR = null;
        _isMoving = false;
    }

    // Takes a leg from the cell at random, not back the way it came unless that is the only one, and drives to a junction on it or
    // to its end.
    private void OnArriveToIntersection()
    {
        if (_roadMan is null)
            return;

        var legs = _roadMan.GetNextIntersections(_position, RoadManager.CAR_ROAD_TYPE);
        if (legs.Count > 1)
        {
            var back = legs.FindIndex(leg => leg.direction == new Point2INT(-direction.x, -direction.y));
            if (back >= 0)
                legs.RemoveAt(back);
        }

        if (legs.Count == 0)
        {
            StopMoving();
            return;
        }

        var random = Dice.Cosmetic;
        var chosen = legs[random.Next(legs.Count)];
        // 0 is the leg's end; 1 to the count are its junctions, the farthest among them.
        var k = random.Next(chosen.nextIntersection.Count + 1);
        var target = k == 0 ? chosen.chokePoint : chosen.nextIntersection[k - 1];
        Move(target, moveCamera: false, OnArriveToIntersection);
    }

    private IEnumerator<Wait> MoveCR(Point2INT target, bool moveCamera)
    {
        var heading = target.x == _position.x
            ? new Point2INT(0, Math.Sign(target.y - _position.y))
            : new Point2INT(Math.Sign(target.x - _position.x), 0);
        Trace(DebugMode.SoftDebug, $"[Car-{idForDebug}] MoveCR: => {heading}");

        _lastStepTime = Stage.Clock.Time;
        var turn = ChangeDirection(heading, moveCamera);
        while (turn.MoveNext())
            yield return turn.Current;

        // What a step went on past the end of the turn, or of a cell, counts in the next cell: a cell takes 1 / speed seconds.
        _isMoving = true;
        var behind = _iso.IsoToCart(heading) / 2;
        var t = _overshoot;
        while (_position != target)
        {
            var next = _position + heading;
            if (moveCamera)
                CameraMotionHandler.Instance?.Move(next, 1 / speed);
            for (; t < 1; t += StepSeconds() * speed)
            {
                Place(_iso.IsoToCart(Vector2.Lerp(_position, next, t)) - behind + modelOffset);
                yield return NextStep(moveCamera);
            }

            t -= 1;
            _position = next;
        }

        _isMoving = false;
        _onArriveCallback?.Invoke();
    }

    // Turns from the heading to the new one on an arc round a pivot: a quarter turn ends a cell on in the new heading, a U-turn ends a
    // cell ahead and only then faces back.
    private IEnumerator<Wait> ChangeDirection(Point2INT heading, bool everyFrame)
    {
        var (d, n, p) = (direction, heading, _position);
        _overshoot = 0;
        if (n == d)
        {
            yield return NextStep(everyFrame);
            _lastStepTime = Stage.Clock.Time;
            yield break;
        }

        Trace(DebugMode.HardDebug, $"[Car-{idForDebug}] Start Changing direction from {d} to {n}");
        OnChangeDirectionStart?.Invoke(n);
        var uTurn = n.x == d.x || n.y == d.y;
        var end = _iso.IsoToCart(p) + (_iso.IsoToCart(uTurn ? d : n) / 2);
        var pivot = new Vector2(
            Math.Max(p.x, (Math.Abs(d.x) * (p - d).x) + (Math.Abs(n.x) * (p + n).x)),
            Math.Max(p.y, (Math.Abs(d.y) * (p - d).y) + (Math.Abs(n.y) * (p + n).y)));
        var around = _iso.IsoToCart(pivot) + _iso.IsoToCart(n - d);
        var start = Node.WorldPosition;
        var fromAngle = _3dModel?.AngleZ ?? 0;
        var toAngle = TurnedAngle(fromAngle, d, n);
        var t = 0f;
        for (; t < animStepTime; t += StepSeconds() * speed)
        {
            var s = t / animStepTime;
            if (uTurn)
                SwingLane(d, s);
            else
                SetAngle(toAngle is { } angle ? float.Lerp(fromAngle, angle, s) : 0);
            Place(around + Slerp(start - around, end - around, s) + modelOffset);
            yield return NextStep(everyFrame);
        }

        _overshoot = t - animStepTime;

        Place(end + modelOffset);
        SetAngle(toAngle ?? 0);
        direction = n;
        if (!uTurn)
            _position = p + n;
        Trace(DebugMode.HardDebug, $"[Car-{idForDebug}] Finish changing direction");
    }

    // A car that the camera follows moves at every frame, or it would shake on the screen.
    private static Wait NextStep(bool everyFrame) => everyFrame ? Wait.Frame : Wait.Step(AmbientMotion.MoverStepsPerSecond);

    // Game seconds since the last step of the move.
    private float StepSeconds()
    {
        var (now, last) = (Stage.Clock.Time, _lastStepTime);
        _lastStepTime = now;
        return (float)(now - last);
    }

    // Angle and length go from the one vector to the other together, the shorter way round.
    private static Vector2 Slerp(Vector2 from, Vector2 to, float s)
    {
        var (a, b) = (from.Length(), to.Length());
        if (a < 1e-6f || b < 1e-6f)
            return Vector2.Lerp(from, to, s);
        var turn = MathF.Atan2((from.X * to.Y) - (from.Y * to.X), Vector2.Dot(from, to)) * s;
        var (sin, cos) = MathF.SinCos(turn);
        var unit = from / a;
        return new Vector2((unit.X * cos) - (unit.Y * sin), (unit.X * sin) + (unit.Y * cos)) * float.Lerp(a, b, s);
    }

    // The world point, whatever the node that the spawner hangs the car under.
    private void Place(Vector2 at)
    {
        Node.WorldPosition = at;

        // Drawn in front of what stands further up the screen than its body, behind what stands lower.
        var grid = _iso.CartToIso(at + (_3dModel?.Position ?? Vector2.Zero));
        Node.Sorting = new Sorting(SortingLayer.World, IsoObject.SortOrderAt(grid, new Point2INT(0, 0), 0, _gridWidth, _gridHeight));
    }

    private void SetAngle(float angle)
    {
        if (_3dModel is null)
            return;
        _3dModel.AngleZ = angle;
        _3dModel.Position = ModelPlace(_iso, angle);
    }

    // Through a U-turn the body crosses from its lane into the other one on a half circle, while the model still faces the old way.
    private void SwingLane(Point2INT heading, float s)
    {
        if (_3dModel is null)
            return;
        var (sin, cos) = (float.SinPi(s), float.CosPi(s));
        var right = new Vector2(heading.y, -heading.x);
        var offset = ((right * cos) + ((Vector2)heading * sin)) * LaneShift;
        _3dModel.Position = _iso.IsoToCart(RoadMiddle + offset);
    }

    // The grid step to the right of a car whose model has this angle.
    private static Vector2 RightOf(float angle)
    {
        var (sin, cos) = MathF.SinCos((45 - (angle - 180)) * MathF.PI / 180);
        return new Vector2(sin, -cos);
    }
}
