using Pebblemoor.Foundation.Audio;
using Pebblemoor.Town.Inhabitants.Animals;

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
        var bird = game.Scene.Add(BirdTemplates.Make("Zide"));
        bird.WorldPosition = game.Scene.Camera.Position;
        game.Step();

        var before = game.Scene.Camera.Position;
        var from = bird.ScreenBounds.Center;
        game.Drag(from, from + new Vector2(300, 120), frames: 6);
        game.Step();
        Assert.NotEqual(before, game.Scene.Camera.Position);
        Assert.Null(audio.FindCurrentAudioManagerItem(sound));

        game.Click(bird);
        Assert.NotNull(audio.FindCurrentAudioManagerItem(sound));
    }
}
