/*
 * Builds small graphs by hand and compares their edges, paths and answers with values worked out
 * beforehand or by a second algorithm. A test makes its graph with Graph.With, puts it into the
 * scene through InScene and then calls Setup, which takes in the waypoints and joins them; paths
 * are asked for only after that. Waypoints are told apart by identity, not by position, so the
 * tests keep the instances they pass in and compare against those. Many layouts lie along the x
 * axis, 1.5 apart where an edge is wanted and 3 apart where the default longest edge must refuse
 * one.
 */
using CsCheck;
using Pebblemoor.Town.Inhabitants.Navigation;
using Waypoint = Pebblemoor.Town.Inhabitants.Navigation.Graph.Waypoint;

namespace Pebblemoor.Tests.Town.Inhabitants.Navigation;

/// <summary>The walkers' graph: its edges and their rebuilding, the nearest waypoint, reachability, the searches and the log.</summary>
public sealed class GraphTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so no graph, node
    /// or log line carries over from one to the next.
    /// </summary>
    private readonly StageDriver _stage = StageDriver.Bare();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EdgesJoinWaypointsCloseEnoughThatEveryCriterionAllowsEachDirectionOnItsOwn()
    {
        // The gaps are 1.5, 1.5 and 3, so a-b and b-c are close enough for an edge, while d is too
        // far from c to get one.
        var (a, b, c, d) = (Square(0, 0), Square(1.5f, 0), Square(3, 0), Square(6, 0));
        var asked = new List<(Waypoint, Waypoint)>();
        var graph = InScene(Graph.With());
        // Refuses only the step from c to b. The step from b to c has to survive, which shows that
        // each direction is judged separately.
        graph.RegisterConnectionCritera((from, to) => from != c || to != b);
        graph.RegisterConnectionCritera((from, to) =>
        {
            // Records the pairs it is asked about and allows them, so any edge that is absent is
            // due to the distance or to the other criterion.
            asked.Add((from, to));
            return true;
        });

        graph.Setup([a, b, c, d]);

        Assert.Equal(["a>b 1.5", "b>a 1.5", "b>c 1.5"], Edges(graph, a, b, c, d));
        // The pair that the first criterion refuses must still reach the second one, so a refusal
        // may not keep a criterion from being asked.
        Assert.Contains((c, b), asked);
        // Taking the node itself out first lets the check hold whether or not ConnectedNodes
        // counts the node it starts from.
        Assert.Empty(graph.ConnectedNodes(graph.Nodes[3]).Except([graph.Nodes[3]]));
        Assert.Equal([a, b], graph.FindPath(a, b));
        // With c to b refused, c has no way out, although the walk from b to c in the next check
        // succeeds.
        Assert.Empty(graph.FindPath(c, a));
        Assert.Equal([b, c], graph.FindPath(b, c));
    }

    [Fact]
    public void ARaisedLongestEdgeRebuildsTheEdgesOnTheNextFrameAndTheGraphAsksForNoFrameOtherwise()
    {
        var (a, b) = (Square(0, 0), Square(3, 0));
        var graph = InScene(Graph.With());
        graph.Setup([a, b]);
        _stage.Step();
        Assert.False(graph.IsAccessible(a.position, b.position));
        // An infinite wait means that nothing in the stage has asked for another frame, so a graph
        // at rest costs no frames.
        Assert.True(double.IsPositiveInfinity(_stage.Stage.SecondsUntilNextFrame));

        // The waypoints are exactly 3 apart, so this also pins the limit as inclusive. The new
        // length has no effect until a frame has run, which is why the same question is asked
        // before and after the step.
        graph.maxEdgeLength = 3;
        Assert.False(graph.IsAccessible(a.position, b.position));
        _stage.Step();

        Assert.True(graph.IsAccessible(a.position, b.position));
        Assert.Equal(["a>b 3", "b>a 3"], Edges(graph, a, b));
        Assert.True(double.IsPositiveInfinity(_stage.Stage.SecondsUntilNextFrame));
    }

    [Fact]
    public void AddingMovingAndDeletingAWaypointRebuildsTheEdgesAndOneNotInTheGraphChangesNothing()
    {
        var (a, b, c) = (Square(0, 0), Square(1.5f, 0), Square(3, 0));
        var graph = InScene(Graph.With());
        // Without b the two ends are 3 apart and unconnected, so a path from a to c exists only
        // while b stands between them.
        graph.Setup([a, c]);

        graph.AddPoint(b, update: true);
        Assert.Equal([a, b, c], graph.FindPath(a, c));

        // At (1.5, 5) b is about 5.2 from both ends, which breaks both of its edges; moving it
        // back restores them.
        graph.ChangeNodePosition(b, new Vector2(1.5f, 5));
        Assert.Empty(graph.FindPath(a, c));
        graph.ChangeNodePosition(b, new Vector2(1.5f, 0));
        // These two waypoints are new instances at the positions of b and a. Were they matched by
        // position, b would vanish or a would move to (9, 9), and the path below would be lost.
        graph.DeletePoint(Square(1.5f, 0));
        graph.ChangeNodePosition(Square(0, 0), new Vector2(9, 9));
        Assert.Equal([a, b, c], graph.FindPath(a, c));

        graph.DeletePoint(b);
        Assert.Equal(-1, graph.Find(b));
        Assert.Empty(graph.FindPath(a, c));
        // The indices must close up after a deletion, since Find gives a waypoint's place in the
        // node list.
        Assert.Equal([0, 1], new[] { a, c }.Select(graph.Find));
    }

    [Theory]
    [InlineData("nothing excluded", "first")]
    [InlineData("the scene's kind excluded", "road")]
    [InlineData("the first excluded", "second")]
    [InlineData("everything excluded", "none")]
    public void TheNearestWaypointIsTheFirstOfTheEquallyNearThatIsNotExcluded(string excluding, string expected)
    {
        // The first two are both 1 away from the origin and the road is 1.5 away, so a tie is
        // broken by the order given to Setup, and the road wins only when both squares are ruled
        // out.
        var first = Square(-1, 0);
        var second = Square(1, 0);
        var road = new Waypoint(WaypointType.Road, new Vector2(0, 1.5f));
        var graph = InScene(Graph.With());
        graph.Setup([first, second, road]);
        (WaypointType[]? Types, Waypoint[]? Points) excluded = excluding switch
        {
            "the scene's kind excluded" => ([WaypointType.Squre], null),
            "the first excluded" => (null, [first]),
            "everything excluded" => ([WaypointType.Squre, WaypointType.Road], null),
            _ => (null, null),
        };
        var (types, points) = excluded;

        var nearest = graph.Nearest(Vector2.Zero, types, points);

        var names = new Dictionary<Waypoint, string> { [first] = "first", [second] = "second", [road] = "road" };
        Assert.Equal(expected, nearest is null ? "none" : names[nearest]);
        // NearestNode takes no exclusions here, so its answer is the same in every row.
        Assert.Same(first, graph.NearestNode(Vector2.Zero)!.point);
    }

    [Fact]
    public void AnEmptyGraphAnswersTheWalkersSafely()
    {
        var graph = InScene(Graph.With());
        // Asked before Setup as well as after it, because a walker may want a point from a graph
        // that is not set yet.
        Assert.Null(graph.RandomPoint());
        graph.Setup();

        Assert.True(graph.IsSet);
        Assert.Null(graph.RandomPoint());
        Assert.Null(graph.RandomAccessiblePoint(Vector2.One));
        Assert.False(graph.IsAccessible(Vector2.Zero, Vector2.One));
        Assert.Null(graph.Nearest(Vector2.Zero));
        Assert.Null(graph.NearestNode(Vector2.Zero));
        Assert.Empty(graph.FindPath(Vector2.Zero, Vector2.One));
        // Two separate waypoints, neither of them in the graph: the answer is an empty path, not
        // an exception.
        Assert.Empty(graph.FindPath(Square(0, 0), Square(0, 0)));
    }

    [Fact]
    public void RandomPointsComeEvenlyFromTheWholeGraphOrFromThePartThatThePositionReaches()
    {
        var west = new[] { Square(0, 0), Square(1, 0), Square(2, 0) };
        var east = new[] { Square(10, 0), Square(11, 0) };
        // The fixed seed makes the counts below the same on each run.
        var graph = InScene(Graph.With(random: new Random(7)));
        graph.Setup([.. west, .. east]);

        // 5000 draws over five points give about 1000 each, and 3000 draws over the three western
        // ones again give about 1000, so one range of 850 to 1150 serves both.
        var anywhere = Enumerable.Range(0, 5000).Select(_ => graph.RandomPoint()!).CountBy(point => point).ToDictionary();
        // The position is on no waypoint. Its nearest is (0, 0), at 0.4 across against 0.6 for (1,
        // 0), and that one decides which part of the graph is drawn from. The list keeps the
        // draws, so that both checks look at the same ones.
        var fromWest = Enumerable.Range(0, 3000).Select(_ => graph.RandomAccessiblePoint(new Vector2(0.4f, 3))!).ToList();

        Assert.Equal(5, anywhere.Count);
        Assert.All(anywhere.Values, count => Assert.InRange(count, 850, 1150));
        Assert.All(fromWest, point => Assert.Contains(point, west));
        Assert.All(fromWest.CountBy(point => point), pair => Assert.InRange(pair.Value, 850, 1150));
        // Both positions are taken to their nearest waypoints, (0, 0) and (2, 0), which are linked
        // through (1, 0). In the next check (9, 0) goes to (10, 0), across a gap of 8 that no edge
        // spans.
        Assert.True(graph.IsAccessible(new Vector2(-3, 0), new Vector2(2.4f, 1)));
        Assert.False(graph.IsAccessible(new Vector2(-3, 0), new Vector2(9, 0)));
    }

    /// <summary>Waypoints strewn at random, joined where close: every path found is a chain of edges as short as the shortest way.
    /// </summary>
    [Fact]
    public void TheShortestPathFollowsEdgesAndCostsNoMoreThanAnyOtherWay()
    {
        // Two to 24 points in a square of side 8 yield both linked and separate groups, so the
        // reachable and the unreachable branch below are both likely to be exercised.
        var strewn = Gen.Select(Gen.Float[0, 8], Gen.Float[0, 8], (x, y) => new Vector2(x, y)).Array[2, 24];
        strewn.Sample(positions =>
        {
            var graph = InScene(Graph.With());
            var points = positions.Select(position => new Waypoint(WaypointType.Squre, position)).ToList();
            graph.Setup(points);
            var shortest = AllShortest(points, graph.maxEdgeLength);

            for (var from = 0; from < points.Count; from++)
            {
                for (var to = 0; to < points.Count; to++)
                {
                    var path = graph.FindPath(points[from], points[to]);
                    // Infinity marks a pair with no chain of edges between them, for which the
                    // graph must answer with an empty path.
                    if (float.IsPositiveInfinity(shortest[from, to]))
                    {
                        Assert.Empty(path);
                        continue;
                    }

                    // A waypoint asked for a path to itself comes here too, with a shortest cost
                    // of 0: its path must hold that waypoint and not be empty.
                    Assert.Same(points[from], path[0]);
                    Assert.Same(points[to], path[^1]);
                    // Edge throws when two successive points have no edge, so summing the cost
                    // also proves that the path is a real chain.
                    var cost = path.Zip(path.Skip(1)).Sum(step => Edge(graph, step.First, step.Second));
                    // The two algorithms may add the same lengths in a different order, so the
                    // float sums are compared with a tolerance.
                    Assert.Equal(shortest[from, to], cost, 0.001f);
                }
            }
        }, iter: 60, threads: 1);
    }

    [Fact]
    public void AWalkLeavesFromWhereTheWalkerStandsAndEndsWhereItWasSent()
    {
        var (a, b, c) = (Square(0, 0), Square(1.5f, 0), Square(3, 0));
        var apart = new Waypoint(WaypointType.Road, new Vector2(20, 0));
        var graph = InScene(Graph.With());
        graph.Setup([a, b, c, apart]);
        var start = new Vector2(0.3f, 0.2f);

        var along = graph.FindPath(start, new Vector2(3.1f, 0.4f));
        // Both positions have b as their nearest waypoint, and it must appear once in the path,
        // not twice.
        var shared = graph.FindPath(new Vector2(1.2f, 0), new Vector2(1.7f, 0.1f));
        // Starting and ending exactly on waypoints must add no extra ends: the path is the three
        // waypoints themselves.
        var onWaypoints = graph.FindPath(a.position, c.position);
        // The end is nearest to the separate road waypoint, which no edge links to a, so the walk
        // falls back to a straight line between its two ends.
        var across = graph.FindPath(start, new Vector2(19, 1));
        // Both ends lie beside the road waypoint. With its type passed in, the walk is the two
        // ends alone and visits neither that waypoint nor any square one.
        var roadExcluded = graph.FindPath(new Vector2(19, 1), new Vector2(19.5f, 0), [WaypointType.Road]);

        Assert.Equal([start, a.position, b.position, c.position, new Vector2(3.1f, 0.4f)], along.Select(point => point.position));
        Assert.Equal([WaypointType.Squre, WaypointType.Squre], new[] { along[0].type, along[^1].type });
        Assert.Equal([new Vector2(1.2f, 0), b.position, new Vector2(1.7f, 0.1f)], shared.Select(point => point.position));
        Assert.Equal([a, b, c], onWaypoints);
        Assert.Equal([start, new Vector2(19, 1)], across.Select(point => point.position));
        Assert.Equal([new Vector2(19, 1), new Vector2(19.5f, 0)], roadExcluded.Select(point => point.position));
    }

    [Fact]
    public void TheScenesWaypointCollectionsJoinTheGraphAfterTheGivenWaypointsInTheScenesOrder()
    {
        var marks = _stage.Scene.Add(new Node("Marks") { Position = new Vector2(5, 5) });
        var first = marks.Add(new Node("First") { Position = new Vector2(1, 0) });
        var second = marks.Add(new Node("Second") { Position = new Vector2(2, 0) });
        var outlined = _stage.Scene.Add(new Node("Plaza") { Position = new Vector2(-10, 0) });
        // World points are the node's position plus the offset plus the collider's point: (1, 1)
        // becomes (-10 + 1, 0 + 2 + 1), or (-9, 3).
        outlined.Attach(new PolygonCollider { Points = [new(0, 0), new(1, 0), new(1, 1)], Offset = new Vector2(0, 2) });
        var polygon = outlined.Attach(new PolygonCollection { type = WaypointType.Road });
        // Attached after the polygon but to an earlier node, so the order expected at the end is
        // that of the scene and not of attaching. The nodes are listed second before first to show
        // that their own order is kept too.
        var marked = marks.Attach(new TransformCollection { waypoints = [second, first], points = [new Vector2(-1, -1)] });
        // There is no collider on this node, so the point set here must be gone after Setup.
        var bare = _stage.Scene.Add(new Node("Bare")).Attach(new PolygonCollection { points = [Vector2.One] });
        var graph = InScene(Graph.With());
        var given = Square(0, 0);
        var finished = 0;
        graph.onSetupFinished += () => finished++;

        graph.Setup([given]);

        Assert.Equal(1, finished);
        Assert.Empty(bare.points);
        Assert.Equal([new Vector2(-10, 2), new Vector2(-9, 2), new Vector2(-9, 3)], polygon.points);
        // The point given directly stays as it is, while the nodes add their parent's (5, 5):
        // second becomes (7, 5) and first (6, 5).
        Assert.Equal([new Vector2(-1, -1), new Vector2(7, 5), new Vector2(6, 5)], marked.points);
        var nodes = graph.Nodes.Select(node => node.point).ToList();
        Assert.Same(given, nodes[0]);
        Assert.Equal(
            [.. marked.points.Select(point => (WaypointType.Squre, point)), .. polygon.points.Select(point => (WaypointType.Road, point))],
            nodes.Skip(1).Select(point => (point.type, point.position)));
    }

    [Theory]
    [InlineData(DebugMode.Off, "")]
    [InlineData(DebugMode.SoftDebug, "Setup finished with 3 nodes.|Add new waypoint: Squre at <3, 0>|Find path from 'Squre at <0, 0>'")]
    [InlineData(DebugMode.HardDebug, "Update graph and find 2 edges.|Start dijkstra algorithm ..|Current: Squre at <0, 0>, distance: 0")]
    public void TheGraphWritesItsLinesFromTheirLevelUp(DebugMode level, string expected)
    {
        var graph = InScene(Graph.With(new NavigationSettings { logLevel = level }));
        var (a, b, c) = (Square(0, 0), Square(1.5f, 0), Square(3, 0));
        graph.Setup([a, b, c]);
        graph.FindPath(a, c);
        // The destination has a's position but is another instance, which brings out the "not
        // found" line.
        graph.FindPath(a, Square(0, 0));
        // Leaves a and c 3 apart with nothing between them, so the next search writes that there
        // is no path.
        graph.DeletePoint(b);
        graph.FindPath(a, c);

        var written = _stage.Log.Lines.Where(line => line.Contains("[Navigation.Graph] ", StringComparison.Ordinal)).ToList();

        // The row for Off gives no lines at all, which makes the next check pass on nothing; the
        // demand for an empty log is what tests that level.
        var lines = expected.Split('|', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(lines, line => Assert.Contains(written, found => found.Contains(line, StringComparison.Ordinal)));
        if (level == DebugMode.Off)
            Assert.Empty(written);
        if (level == DebugMode.SoftDebug)
        {
            Assert.Contains(written, line => line.Contains("There isn't a path from 'Squre at <0, 0>' to 'Squre at <3, 0>'."));
            Assert.Contains(written, line => line.Contains("Path start (Squre at <0, 0>) or destination (Squre at <0, 0>) not found!"));
            Assert.DoesNotContain(written, line => line.Contains("Current: ", StringComparison.Ordinal));
        }
    }

    private static Waypoint Square(float x, float y) => new(WaypointType.Squre, new Vector2(x, y));

    private Graph InScene(Graph graph) => _stage.Scene.Add(new Node("Graph")).Attach(graph);

    // The edges among the given waypoints, named a, b, c... in their order, with their costs.
    private static List<string> Edges(Graph graph, params Waypoint[] points)
    {
        // The list follows the node order and then each node's own edge order, so callers'
        // expected lists depend on both.
        return [.. graph.Nodes.SelectMany(node => node.adjacents.Select(edge => Name(node.point) + ">" + Describe(edge)))];

        // A waypoint that was not passed in has index -1 and gets the character before 'a', so it
        // shows up as a mismatch.
        string Name(Waypoint point) => ((char)('a' + Array.IndexOf(points, point))).ToString();

        string Describe((Graph.Node node, float cost) edge) =>
            $"{Name(edge.node.point)} {edge.cost.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Single throws unless there is exactly one such node and one such edge, so a missing or
    /// doubled edge fails the test.
    /// </summary>
    private static float Edge(Graph graph, Waypoint from, Waypoint to) =>
        graph.Nodes.Single(node => node.point == from).adjacents.Single(edge => edge.node.point == to).cost;

    // Every pair's shortest way over the edges that the graph should have made, by relaxing every pair through every point.
    private static float[,] AllShortest(List<Waypoint> points, float longest)
    {
        var count = points.Count;
        var ways = new float[count, count];
        for (var i = 0; i < count; i++)
        {
            for (var j = 0; j < count; j++)
            {
                var distance = Vector2.Distance(points[i].position, points[j].position);
                // The limit is inclusive, as in the graph. Infinity stands for no edge and stays
                // infinite when a length is added to it, so the loops below need no special case.
                ways[i, j] = i == j ? 0 : distance <= longest ? distance : float.PositiveInfinity;
            }
        }

        // The point passed through must be the outermost loop: after round k, each entry is the
        // shortest way using only points 0 to k in between. Another nesting could miss longer
        // chains.
        for (var k = 0; k < count; k++)
        {
            for (var i = 0; i < count; i++)
            {
                for (var j = 0; j < count; j++)
                    ways[i, j] = MathF.Min(ways[i, j], ways[i, k] + ways[k, j]);
            }
        }

        return ways;
    }
}
