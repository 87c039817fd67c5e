using Pebblemoor.Town.Inhabitants.Characters;
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests.Town.Inhabitants.Population;

/// <summary>The map's own spawner, wired to the road network and the building layer: the town fills once it is set up, a held building
/// empties its streets, and putting it down fills them again with every pooled object out once.</summary>
public sealed class PopulationOnMapTests
{
    [Fact]
    public void ALiftAndASwitchOfTheHeldBuildingEmptyTheStreetsAndThePutDownFillsThemAgainWithoutDoubles()
    {
        var neighbours = new RecordingNeighbours { RosterData = RecordingNeighbours.RosterOf(12) };
        // Its still walkers stand for the spawner's own: the quests, which would fly to a giver and stop it, are done.
        using var game = MapPlayer.Start(12, game => game.MarkQuestsDone(), launch: new LaunchOptions
        {
            MapScene = scene => scene.Instance<IPopulationNeighbours>(neighbours).Instance(PopulationFixture.Templates),
        });
        var (population, layer) = (PopulationManager.Instance!, ForeGroundLayer.Instance!);
        Assert.True(population.IsSet);
        var (cars, people, _) = population.Out;
        Assert.True(cars > 0, "The town has no car.");
        Assert.Equal(RecordingNeighbours.RosterOf(12).Select(data => data.Name), population.characters.Take(12).Select(entry => entry.Tag));

        var placed = PlaceTwoDecorations(game, layer);
        layer.BuildingWantToStand(placed[0], placed[0].Position);
        layer.BuildingWantToStand(placed[1], placed[1].Position);
        Assert.Same(placed[1], layer.standedBuilding);
        Assert.Equal((0, 0, 0), population.Out);

        layer.OnCrossClick();
        game.Run(1);
        Assert.Null(layer.standedBuilding);
        Assert.Equal((cars, 0), (population.Out.Cars, population.Pooled.Unlisted));
        Assert.InRange(population.Out.People, 12, people);
        Assert.Equal(population.Pooled.Out, population.Out.Cars + population.Out.People);
    }

    /// <summary>The real map's own cast: after the town is filled, and again after a lift and a put-down, no character walks twice,
    /// also once the player is past the level from which the passers-by join the roster.</summary>
    [Theory]
    [InlineData(12)]
    [InlineData(120)]
    public void NoCharacterOfTheRealTownWalksTwiceBeforeOrAfterALift(int level)
    {
        using var game = MapPlayer.Start(level);
        var (population, layer) = (PopulationManager.Instance!, ForeGroundLayer.Instance!);
        Assert.True(population.IsSet);
        AssertEachOnce(population);

        var placed = PlaceTwoDecorations(game, layer);
        layer.BuildingWantToStand(placed[0], placed[0].Position);
        Assert.Equal((0, 0), (population.Out.Cars, population.Out.People));
        layer.OnCrossClick();
        game.Run(1);
        AssertEachOnce(population);
    }

    private static void AssertEachOnce(PopulationManager population)
    {
        var walking = population.characters.Select(entry => entry.SceneObject).Distinct().Where(node => node.IsActiveInTree)
            .Select(node => node.Find<Character>()!.characterType).ToList();
        Assert.NotEmpty(walking);
        Assert.Equal(walking.Distinct().Order(), walking.Order());
    }

    private static List<Building> PlaceTwoDecorations(GameDriver game, ForeGroundLayer layer)
    {
        var coins = game.Saved().ResourcesData.Coins;
        var item = PropertiseDatabase.Instance!.GetZoneItems(1)
            .First(record => !record.isStatic && record.BuildingType == BuildingType.Item && record.Price * 2 <= coins);
        var placed = new List<Building>();
        for (var i = 0; i < 2; i++)
        {
            layer.CreateBuilding(item.Type);
            placed.Add(layer.standedBuilding!);
            layer.OnTickClick();
            game.Run(1);
        }

        return placed;
    }
}
