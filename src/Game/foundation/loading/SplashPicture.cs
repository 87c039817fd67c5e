namespace Pebblemoor.Foundation.Loading;

/// <summary>The first thing a player sees: the island, the parrot and the game's name.</summary>
public sealed class SplashPicture : Sprite
{
    public SplashPicture()
        : base("loading/splash")
    {
        Add(new Rig("characters/parrot") { Position = new(-600, -342), Scale = new(0.95f) });
        Add(new TitlePlate { Position = new(0, 378), Scale = new(0.8f) });
    }
}
