/*
 * Drives a Seeker over a graph of four square waypoints and checks where the walker stands, which
 * way it faces and when its arrival callback runs. The constructor fixes the frame length and
 * builds the graph, Walker puts a seeker on it, and the tests call Go and then step the stage
 * frame by frame. Nothing moves between steps, so every expected count follows from speed times
 * frame length. The last test checks only the angle helper and needs no walker.
 */
using Pebblemoor.Town.Inhabitants.Navigation;
using Waypoint = Pebblemoor.Town.Inhabitants.Navigation.Graph.Waypoint;

namespace Pebblemoor.Tests.Town.Inhabitants.Navigation;

/// <summary>A walker following the graph: its pace, its direction, its arrival a frame after its last waypoint, and stopping.</summary>
public sealed class SeekerTests : IDisposable
{
    private readonly StageDriver _stage = StageDriver.Bare();
    private readonly Graph _graph;

    public SeekerTests()
    {
        // At 0.1 s a frame, a speed of 2 gives steps of 0.2 units; the frame counts in the tests
        // rest on this.
        _stage.FrameSeconds = 0.1f;
        _graph = _stage.Scene.Add(new Node("Graph")).Attach(Graph.With());
        // The first three squares lie 1.5 apart and form one joined part. The fourth is 8.5 from
        // its nearest neighbour, too far for an edge, which gives the unjoined case.
        _graph.Setup([Square(0, 0), Square(1.5f, 0), Square(1.5f, 1.5f), Square(10, 0)]);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AWalkerKeepsItsPaceAlongTheWaypointsNeverPastThemAndArrivesTheFrameAfterItsLastOne()
    {
        var (walker, seeker) = Walker(new Vector2(0, 0.5f), speed: 2);
        var arrivals = 0;
        var seen = new List<(Vector2 Position, Vector2 Direction)>();

        seeker.Go(new Vector2(1.5f, 1.9f), () => arrivals++);
        // Copied before the first step, so the comparison below sees the path as Go planned it.
        var path = seeker.CurrentPath!.Select(point => point.position).ToList();
        // The bound of 40 ends the loop if the arrival never comes; the count check below then
        // fails.
        for (var frame = 0; frame < 40 && arrivals == 0; frame++)
        {
            _stage.Step();
            seen.Add((walker.WorldPosition, seeker.Direction));
        }

        Assert.Equal([new(0, 0.5f), new(0, 0), new(1.5f, 0), new(1.5f, 1.5f), new(1.5f, 1.9f)], path);
        // The legs are 0.5, 1.5, 1.5 and 0.4 long. Stopping at each waypoint, steps of 0.2 take 3
        // + 8 + 8 + 2 = 21 frames, and the arrival adds one: 22, with one either way for float
        // rounding.
        Assert.InRange(seen.Count, 21, 23);
        var steps = seen.Zip(seen.Skip(1)).Select(pair => Vector2.Distance(pair.First.Position, pair.Second.Position)).ToList();
        Assert.All(steps, step => Assert.True(step <= 0.2f + 1e-4f, $"a step of {step}"));
        Assert.Contains(seen, frame => frame.Position == new Vector2(0, 0) && frame.Direction == new Vector2(0, -1));
        Assert.Contains(seen, frame => frame.Position == new Vector2(1.5f, 0) && frame.Direction == new Vector2(1, 0));
        Assert.Equal(1, arrivals);
        // The arrival frame moves nothing: the walker already stood on the target one frame
        // earlier, still facing up, and only now loses its direction.
        Assert.Equal((new Vector2(1.5f, 1.9f), Vector2.Zero), seen[^1]);
        Assert.Equal(new Vector2(1.5f, 1.9f), seen[^2].Position);
        Assert.Equal(new Vector2(0, 1), seen[^2].Direction);
        Assert.False(seeker.IsUpdating);
    }

    [Fact]
    public void AStoppedOrResentWalkerNeverCallsTheOldArrivalAndAnIdleOneAsksForNoFrame()
    {
        var (walker, seeker) = Walker(Vector2.Zero, speed: 1);
        var calls = new List<string>();
        seeker.Go(new Vector2(1.5f, 0), () => calls.Add("first"));
        _stage.Step(3);
        seeker.Stop();
        var stopped = walker.WorldPosition;
        // Thirty frames at 0.1 units would cover twice the way to the target, so a callback that
        // survived Stop would show.
        _stage.Step(30);

        Assert.Empty(calls);
        Assert.Equal(stopped, walker.WorldPosition);
        Assert.Equal(0, seeker.DirectionAngle);
        Assert.True(double.IsPositiveInfinity(_stage.Stage.SecondsUntilNextFrame));

        // The walker stands about 0.3 from (0, 0) and 1.2 from (1.5, 0), so the new path begins
        // with a step back.
        seeker.Go(new Vector2(1.5f, 0), () => calls.Add("second"));
        _stage.Step(2);

        // Stopped nearer to the first waypoint, it goes back to it before it goes on.
        Assert.Equal(new Vector2(-1, 0), seeker.Direction);
        seeker.Go(new Vector2(0, 0), () => calls.Add("third"));
        _stage.Step(30);

        Assert.Equal(["third"], calls);
        Assert.Equal(Vector2.Zero, walker.WorldPosition, new Near(1e-5f));
    }

    [Fact]
    public void BetweenUnjoinedPartsAWalkerGoesStraightAndWithNoWaypointItArrivesOnTheNextFrame()
    {
        var (walker, seeker) = Walker(new Vector2(1, 0.1f), speed: 4);
        var arrived = false;
        seeker.Go(new Vector2(10, 0.5f), () => arrived = true);
        _stage.Step();
        // The nearest waypoints, (1.5, 0) and (10, 0), are not joined, so the direction is simply
        // target minus start, (9, 0.4), normalised.
        Assert.Equal(Vector2.Normalize(new Vector2(9, 0.4f)), seeker.Direction, new Near(1e-5f));
        _stage.Step(30);
        Assert.True(arrived);
        Assert.Equal(new Vector2(10, 0.5f), walker.WorldPosition);

        var empty = _stage.Scene.Add(new Node("Empty")).Attach(Graph.With());
        empty.Setup();
        var lone = _stage.Scene.Add(new Node("Walker") { Position = new Vector2(3, 3) }).Attach(new Seeker(empty));
        var calls = 0;
        // Without waypoints the path is empty, so the walker arrives where it stands and never
        // moves towards (9, 9).
        lone.Go(new Vector2(9, 9), () => calls++);
        Assert.Empty(lone.CurrentPath!);
        _stage.Step();
        Assert.Equal(1, calls);
        Assert.Equal(new Vector2(3, 3), lone.Node.WorldPosition);
        _stage.Step(5);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The last case is tiny but not zero: its plain angle would be -45, yet it counts as no
    /// direction.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, -90)]
    [InlineData(3, 3, 45)]
    [InlineData(-2, -2, -135)]
    [InlineData(0, 0, 0)]
    [InlineData(0.000001f, -0.000001f, 0)]
    public void TheDirectionsAngleRunsFromMinus180To180AndIsNoughtForNoDirection(float x, float y, float degrees) =>
        Assert.Equal(degrees, Util.DirectionAngle(new Vector2(x, y)), 0.01f);

    private static Waypoint Square(float x, float y) => new(WaypointType.Squre, new Vector2(x, y));

    private (Node Walker, Seeker Seeker) Walker(Vector2 at, float speed)
    {
        var walker = _stage.Scene.Add(new Node("Walker") { Position = at });
        var seeker = walker.Attach(new Seeker(_graph) { Speed = speed });
        return (walker, seeker);
    }
}
