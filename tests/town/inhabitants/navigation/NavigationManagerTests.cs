/*
 * Runs the real map and checks that the navigation manager keeps one graph waypoint for each
 * walkway tile as tiles are laid, lifted, placed as pieces and sold. Navigate adds the graph and
 * the manager to a started game and steps it, so that both are set up before a test looks at them.
 * The expected cells come from Walkways, which reads the ground tiles directly and not the
 * manager's own dictionary. The layers are reached through static instances, which the tests read
 * only after MapPlayer.Start.
 */
using Autofac;
using Pebblemoor.Town.Inhabitants.Navigation;

namespace Pebblemoor.Tests.Town.Inhabitants.Navigation;

/// <summary>The walkers' graph over the map's own walkways: one waypoint a walkway tile, joined to its side neighbours only, in step
/// with the walkways that are laid and lifted.</summary>
public sealed class NavigationManagerTests
{
    /// <summary>
    /// The kind of road that people walk on. The road type is what separates it from a car road,
    /// which is also a TileType.Road tile but gets no waypoint.
    /// </summary>
    private static readonly TileAbs Walkway = new(TileType.Road, RoadManager.PEOPLE_ROAD_TYPE);

    [Fact]
    public void EveryWalkwayOfTheMapGetsAWaypointInItsMiddleJoinedToItsSideNeighboursAndToSceneWaypointsNearBy()
    {
        using var game = MapPlayer.Start(1);
        var iso = IsoWorldManager.Instance!;
        // The middle of cell (33, 42), the side neighbour of walkway (32, 42), so the scene's
        // waypoint is near enough to be joined to it.
        var nearShore = iso.IsoToCart(new Vector2(33.5f, 42.5f));
        var (graph, navigation) = Navigate(game, nearShore);
        var walkways = Walkways();

        Assert.True(graph.IsSet);
        Assert.Equal(walkways.ToHashSet(), navigation.RoadWaypoints.Keys.ToHashSet());
        Assert.Equal(walkways.Count, graph.Nodes.Count(node => node.point.type == WaypointType.Road));
        Assert.Superset(RoadManager.Instance!.DefaultRoads.ToHashSet(), walkways.ToHashSet());
        Assert.All(navigation.RoadWaypoints, pair =>
        {
            Assert.Equal(WaypointType.Road, pair.Value.type);
            Assert.Equal(iso.IsoToCart(new Vector2(pair.Key.x + 0.5f, pair.Key.y + 0.5f)), pair.Value.position, new Near(1e-4f));
        });
        // Turns the dictionary round so that an edge can be expressed as a step between cells. It
        // also requires each waypoint to belong to one cell only, since a repeated key would
        // throw.
        var cells = navigation.RoadWaypoints.ToDictionary(pair => pair.Value, pair => pair.Key);
        // Edges to the scene's waypoint are left out: it has no cell, and looking it up would
        // throw.
        var roadEdges = graph.Nodes.Where(node => node.point.type == WaypointType.Road)
            .SelectMany(node => node.adjacents.Where(edge => edge.node.point.type == WaypointType.Road)
                .Select(edge => cells[edge.node.point] - cells[node.point]))
            .ToList();
        // Counts ordered pairs, so two neighbouring walkways count twice, just as the graph holds
        // one edge in each direction.
        var sides = walkways.Sum(cell => walkways.Count(other => Math.Abs(other.x - cell.x) + Math.Abs(other.y - cell.y) == 1));
        // A side step such as (1, 0) sums to 1 and a diagonal one to 2. Together with the equal
        // count below, this shows that no side edge is missing and no diagonal one was made.
        Assert.All(roadEdges, step => Assert.Equal(1, Math.Abs(step.x) + Math.Abs(step.y)));
        Assert.Equal(sides, roadEdges.Count);
        // Reaching as many nodes as the graph has, starting from the first, means that the
        // walkways and the scene's waypoint form one connected whole.
        Assert.Equal(graph.Nodes.Count, graph.ConnectedNodes(graph.Nodes[0]).Count);

        var scene = graph.Nodes.Single(node => node.point.type == WaypointType.Squre);
        var shore = navigation.RoadWaypoints[new Point2INT(32, 42)];
        Assert.Contains(scene.adjacents, edge => edge.node.point == shore);
        Assert.Contains(graph.Nodes[graph.Find(shore)].adjacents, edge => edge.node.point == scene.point);
    }

    [Fact]
    public void AWalkwayLaidGetsItsWaypointAndOneLiftedLosesItWhileOtherRoadsChangeNothing()
    {
        using var game = MapPlayer.Start(1);
        var (graph, navigation) = Navigate(game);
        var ground = GroundLayer.Instance!;
        var count = graph.Nodes.Count;
        // Shares a side with walkway (31, 40), while the next cell has walkways at its corners at
        // most and so must stay without edges.
        var beside = new Point2INT(32, 40);
        var diagonal = new Point2INT(30, 36);

        ground.SitRoad(beside, Walkway);
        ground.SitRoad(diagonal, Walkway);
        ground.SitRoad(new Point2INT(34, 40), new TileAbs(TileType.Road, RoadManager.CAR_ROAD_TYPE));

        // Three roads were laid but only two are walkways; the car road adds no node.
        Assert.Equal(count + 2, graph.Nodes.Count);
        // Held on to here because the dictionary loses the entry once the tile is lifted, and Find
        // needs the instance to show that it has left the graph.
        var laid = navigation.RoadWaypoints[beside];
        var shore = navigation.RoadWaypoints[new Point2INT(31, 40)];
        Assert.True(graph.IsAccessible(laid.position, navigation.RoadWaypoints[new Point2INT(52, 56)].position));
        Assert.Equal([shore, laid], graph.FindPath(shore, laid));
        var corner = graph.Nodes[graph.Find(navigation.RoadWaypoints[diagonal])];
        Assert.Empty(corner.adjacents);
        Assert.False(graph.IsAccessible(corner.point.position, shore.position));

        // Of the three tiles lifted, only this one may cost a waypoint, so one of the two that
        // were added remains.
        ground.RoadWantToStand(beside);
        ground.RoadWantToStand(new Point2INT(34, 40));
        ground.RoadWantToStand(new Point2INT(33, 20));

        Assert.Equal(count + 1, graph.Nodes.Count);
        Assert.False(navigation.RoadWaypoints.ContainsKey(beside));
        Assert.Equal(-1, graph.Find(laid));
        Assert.DoesNotContain(graph.Nodes[graph.Find(shore)].adjacents, edge => edge.node.point == laid);
    }

    [Fact]
    public void AWalkwayPieceThatThePlayerPutsDownJoinsTheGraphAndLeavesItWhenItIsLiftedAndSold()
    {
        using var game = MapPlayer.Start(1);
        var (graph, navigation) = Navigate(game);
        var layer = ForeGroundLayer.Instance!;
        var count = graph.Nodes.Count;

        layer.CreateBuilding(976);
        // Taken before the click, which puts the piece down and clears standedBuilding.
        var piece = layer.standedBuilding!;
        layer.OnTickClick();
        Assert.Null(layer.standedBuilding);
        // Read after the piece is down, so it is the cell that the piece really occupies.
        var cell = piece.Position;

        Assert.Equal(count + 1, graph.Nodes.Count);
        // The new waypoint is expected at the end of the node list, which ties the added node to
        // the piece's cell.
        Assert.Equal(graph.Nodes[^1].point, navigation.RoadWaypoints[cell]);

        // Lifting the piece already takes its waypoint out. The sale that follows must not remove
        // a second one, hence the same count twice.
        layer.BuildingWantToStand(piece, cell);
        Assert.Equal(count, graph.Nodes.Count);
        layer.OnSellUnitClicked();
        game.Run(1);
        Assert.Equal(count, graph.Nodes.Count);
        Assert.False(navigation.RoadWaypoints.ContainsKey(cell));
    }

    // Made as the map's container makes them, and put into the map, which has already set its buildings up.
    private static (Graph Graph, NavigationManager Navigation) Navigate(GameDriver game, Vector2? sceneWaypoint = null)
    {
        // The scene's waypoint has to be in place before the graph sets itself up in the steps
        // below, or it would not be gathered.
        if (sceneWaypoint is { } point)
            game.Scene.Add(new Node("Plaza")).Attach(new TransformCollection { points = [point] });
        using var scope = game.Scene.Container.BeginLifetimeScope(builder =>
        {
            // A single instance in this scope means that a manager asking for a Graph gets the
            // very one that is attached to the scene. With an instance per request, the tests
            // would watch a graph that the manager never changes.
            builder.RegisterType<Graph>().SingleInstance();
            builder.RegisterType<NavigationManager>().SingleInstance();
        });
        var graph = game.Scene.Add(new Node("Graph")).Attach(scope.Resolve<Graph>());
        var navigation = game.Scene.Add(new Node("Navigation")).Attach(scope.Resolve<NavigationManager>());
        // Neither component is set up by hand here; the frames do it, so the pair must not be used
        // before this.
        game.Step(2);
        return (graph, navigation);
    }

    private static List<Point2INT> Walkways()
    {
        var ground = GroundLayer.Instance!;
        var cells = new List<Point2INT>();
        for (var x = 0; x < ground.Width; x++)
        {
            for (var y = 0; y < ground.Height; y++)
            {
                // The same test that the manager offers for a tile decides here, applied to each
                // cell of the ground, so the result holds each walkway once.
                if (NavigationManager.IsNavRoad(ground.GetTileAt(new Point2INT(x, y))))
                    cells.Add(new Point2INT(x, y));
            }
        }

        return cells;
    }
}
