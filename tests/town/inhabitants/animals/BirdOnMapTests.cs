/*
 * Places birds in a running map game and checks them against its camera, sound and buildings. One
 * test sends a drag and then a tap through the pointer at the same bird; the other compares a
 * perch on a building with the building's own place in the world.
 */
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.Inhabitants.Animals;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.Tests.Town.Inhabitants.Animals;

/// <summary>A bird in the map's town under the real pointer.</summary>
public sealed class BirdOnMapTests
{
    [Fact]
    public void ADragOverABirdPansTheTownSilentlyAndATapOnItPlaysTheBirdsSound()
    {
        using var game = MapPlayer.Start(11);
        var sound = game.Get<AudioItems>().MetaSFX.RuzoZide;
        var audio = game.Get<AudioManager>();
        var bird = game.Scene.Add(BirdTemplates.Make("Zide", () => ""));
        // At the camera's position the bird is in view, where the pointer can reach it.
        bird.WorldPosition = game.Scene.Camera.Position;
        game.Step();

        var before = game.Scene.Camera.Position;
        var from = bird.ScreenBounds.Center;
        game.Drag(from, from + new Vector2(300, 120), frames: 6);
        game.Step();
        Assert.NotEqual(before, game.Scene.Camera.Position);
        // Checked before the tap, because after it the sound is expected to be found.
        Assert.Null(audio.FindCurrentAudioManagerItem(sound));

        game.Click(bird);
        Assert.NotNull(audio.FindCurrentAudioManagerItem(sound));
    }

    [Fact]
    public void APerchOnABuildingStandsOnThePointOfItsArtWhereTheBuildingStands()
    {
        using var game = MapPlayer.Start(11);
        var content = game.Stage.Content;
        var design = content.Load<TownAnimals>(TownAnimals.File);
        var manager = game.Scene.Add(new Node("animals")).Attach(new AnimalManager(design, SegmentsContainer.Load(content)));
        game.Step();

        var resort = ForeGroundLayer.Instance!.GetBuilding(232)!;
        var perch = manager.GetAnimalPositions("Ruzo")[1];
        // A perch's point on a building is in hundredths of a world unit, counted from the
        // building's node.
        Assert.Equal((232, resort.Node.WorldPosition + (design.Perches[1].At / 100)), (design.Perches[1].Unit, perch.WorldPosition));
        Assert.Equal(IsoWorldManager.Instance!.IsoToCart(resort.Position), resort.Node.WorldPosition);
    }
}
