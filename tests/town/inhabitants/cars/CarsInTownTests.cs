/*
 * Drives a pooled car and switches on the lanes' debug view in the full map scene that MapPlayer
 * starts. Each test passes its own RoadAcquireManager registration through LaunchOptions and runs
 * the game until TownWiring reports its setup complete. Only then does it read the managers
 * through their static Instance properties.
 */
using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.MapUI.MapScene;
using Pebblemoor.Town.Inhabitants.Cars;

namespace Pebblemoor.Tests.Town.Inhabitants.Cars;

/// <summary>Cars in the real map scene, bound as the spawner binds them: from the pool, over the map's own roads and lanes.</summary>
public sealed class CarsInTownTests
{
    [Fact]
    public void APooledCarDrivesTheMapsRoadsAndGoesBackToThePoolWithoutAComplaint()
    {
        using var game = MapPlayer.Start(5, launch: new LaunchOptions { MapScene = scene => scene.Single<RoadAcquireManager>() });
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        var (roads, lanes) = (RoadManager.Instance!, RoadAcquireManager.Instance!);
        var grid = WorldSpecifications.Instance;
        // A tile is two lane blocks wide along each axis, so tile (3, 5) covers blocks (6, 10) to
        // (7, 11).
        Assert.Equal((2 * grid.gridWidth, 2 * grid.gridHeight), (lanes.Width, lanes.Height));

        var pool = game.Scene.Add(new Node("pool")).Attach(new RecycleCollector(
            [.. CarTemplates.Kinds.Select(kind => new RecycleCollector.ObjectTemplate(kind, () => CarTemplates.Make(kind)))]));
        var network = roads.CarRoadComponentRoots.MaxBy(network => network.Size);
        var cell = roads.GetInitilizingPositions(network.ComponentId, 1, RoadManager.CAR_ROAD_TYPE)[0];
        var node = pool.GetObject("van")!;
        var car = node.Get<Car>()!;
        car.Setup(cell, roads.GetAppropriateDirection(cell));
        game.Run(4);

        // Either sign will do: a car waiting for its path may stand still at this moment, and one
        // that moves may still be on its first cell.
        Assert.True(car.IsMoving || car.Position != cell, "The van has not left its start tile.");
        Assert.Equal(RoadManager.CAR_ROAD_TYPE, roads.GetTileInfo(car.Position).type);

        // Destroy leaves the car its last two blocks, and switching the node off in the pool frees
        // those, so it comes before RecycleObject.
        car.Destroy();
        Assert.True(pool.RecycleObject("van", node));
        game.Run(1);
        Assert.Same(node, pool.GetObject("van"));
    }

    [Fact]
    public void TheLanesDebugViewTurnedOnCoversEveryRoadTileOfTheMapAndHidesTheBuildings()
    {
        using var game = MapPlayer.Start(5, launch: new LaunchOptions
        {
            MapScene = scene => scene.Single(context =>
                new RoadAcquireManager(context.Resolve<Lazy<GroundLayer>>()) { activeDebugView = true }),
        });
        game.RunUntil(() => TownWiring.Instance is { Setup.IsComplete: true });
        game.Run(1);

        var ground = GroundLayer.Instance!;
        var roads = Enumerable.Range(0, ground.Width)
            .SelectMany(x => Enumerable.Range(0, ground.Height).Select(y => ground[x, y]))
            .Count(tile => tile.type == TileType.Road);
        Assert.Equal(roads, RoadAcquireManager.Instance!.Node.FindAll<RoadAcquisitionDebugView>().Count);
        // The buildings are hidden through the layer's parentSceneObject, while the layer's own
        // node stays active.
        Assert.False(ForeGroundLayer.Instance!.parentSceneObject!.IsActiveInTree);
        Assert.True(ForeGroundLayer.Instance.IsActiveInTree);
    }
}
