namespace Pebblemoor.MapUI.MapScene;

/// <summary>The painted island behind the HUD, with clouds, gulls and glints moving over it.</summary>
public sealed class IslandView : Canvas
{
    public IslandView()
        : base(SortingLayer.Backdrop)
    {
        Add(new Sprite("backdrops/island"));
        var life = Add(new Rig("map/island-life"));
        life.Play("flap", loop: true, track: 1);
        life.Play("shimmer", loop: true, track: 2);
    }
}
