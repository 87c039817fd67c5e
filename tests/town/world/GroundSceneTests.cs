/*
 * Runs the ground and the road network together as the map's container wires them, on the shipped
 * design data and on a saved town. The first test draws the tiles, builds the road graph and then
 * changes a road, to see that `GroundLayer` keeps `RoadManager` up to date. The second places
 * roads through the placement layer, restarts the town and reads the pictures back. Both reach the
 * layers through their static instances, which exist only once a town is running.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's land and its road network made by the map's container from the game's own design data.</summary>
public sealed class GroundSceneTests
{
    [Fact]
    public void TheMapsContainerBuildsTheLandFromTheGamesDesignDataAndDrawsItsRoads()
    {
        using var game = new TownDriver(scene =>
            scene.Single<BackgroundLayer>().Single<DatabaseGround>().Single<RoadManager>().Single<GroundLayer>());
        var ground = GroundLayer.Instance!;
        var background = BackgroundLayer.Instance!;
        var roads = RoadManager.Instance!;

        ground.ModifyAllSpritesInGrid();
        roads.CreateRoadGraph();

        Assert.True(ground.IsSet);
        Assert.NotNull(game.SavedText(DatabaseGround._groundMapKey));
        // Some cells are in both lists, and there the water wins, so they are taken out of the
        // road check.
        Assert.All(background.GetAllMainRoadPoints().Except(background.GetAllWaterPoints()), cell =>
            Assert.Equal(new TileAbs(TileType.Road, RoadTiles.CarRoad), ground.GetTileAt(cell)));
        Assert.All(background.GetAllWaterPoints(), cell => Assert.Equal(TileType.Sea, ground.GetTileAt(cell).type));
        Assert.Equal(new TileAbs(TileType.Road, RoadTiles.Walkway), ground.GetTileAt(new Point2INT(31, 40)));
        // A picture's number adds up the sides with the same road: 1 for x + 1, 2 for y + 1, 4 for
        // x - 1 and 8 for y - 1. Here 10 = 2 + 8, a walkway running along y.
        Assert.Equal("town/roads/walk-10", ground.GetSpriteAt(new Point2INT(31, 40)).Picture);
        Assert.Equal(119, roads.DefaultRoads.Count);
        Assert.All(roads.DefaultRoads, cell => Assert.Equal(new TileAbs(TileType.Road, RoadTiles.Walkway), ground.GetTileAt(cell)));
        // A list of one size means that the default walkways form a single connected network.
        Assert.Equal([roads.DefaultRoads.Count], roads.PeopleRoadComponentRoots.Select(network => network.Size));
        Assert.NotEmpty(roads.CarRoadComponentRoots);

        // The ground tells this network of the roads that are put down and lifted.
        ground.SitRoad(new Point2INT(32, 40), new TileAbs(TileType.Road, RoadTiles.Walkway));
        Assert.Equal([roads.DefaultRoads.Count + 1], roads.PeopleRoadComponentRoots.Select(network => network.Size));
        ground.RoadWantToStand(new Point2INT(32, 40));
        Assert.Equal([roads.DefaultRoads.Count], roads.PeopleRoadComponentRoots.Select(network => network.Size));
        var drawn = ground.Node.FindAll<Sprite>();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, sprite => Assert.NotNull(sprite.Asset));
    }

    [Fact]
    public void RoadPiecesOfTheSaveAreDrawnJoinedToTheirNeighboursWhenTheTownComesBack()
    {
        var town = new PlacementTown(xpLevel: 5);
        town.LookAt(new Point2INT(30, 30));
        // The three cells make a corner. The first joins only x + 1 (1), the middle one x - 1 and
        // y + 1 (4 + 2 = 6), and the last only y - 1 (8).
        foreach (var cell in new Point2INT[] { new(30, 30), new(31, 30), new(31, 31) })
        {
            town.Layer.CreateBuilding(PlacementTown.CarRoad);
            town.Layer.standedBuilding!.MoveComponent!.Move(cell);
            town.PanelStandInOf.Tick();
        }

        using var back = town.RestartTown();
        var ground = GroundLayer.Instance!;

        Assert.True(LayerManager.Instance!.isGroundLoad);
        Assert.Equal(
            ["town/roads/car-01", "town/roads/car-06", "town/roads/car-08"],
            new Point2INT[] { new(30, 30), new(31, 30), new(31, 31) }.Select(cell => ground.GetSpriteAt(cell).Picture));
    }
}
