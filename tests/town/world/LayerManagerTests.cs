namespace Pebblemoor.Tests;

/// <summary>The town map's root: its layers, where the background goes, the touch flags, and its instance once destroyed.</summary>
public sealed class LayerManagerTests
{
    [Fact]
    public void TheRootFindsItsLayersPlacesTheBackgroundOnTheGridsMiddleAndLetsThePlayerTouchHisOwnTown()
    {
        using var town = new PlaceablesTown();
        var layers = LayerManager.Instance!;

        Assert.Same(ForeGroundLayer.Instance, layers.Foreground);
        Assert.Same(GroundLayer.Instance, layers.Ground);
        Assert.NotNull(layers.Background);
        Assert.True(layers.Foreground!.canTouch && layers.Ground!.canTouch);

        // (60, 60) is at the world point (0, 76.8); half a tile up and the offset.
        var place = new Vector2(1, 78.44f);
        Assert.InRange(Vector2.Distance(place, LayerManager.BackgroundPlace(IsoWorldManager.Instance!, 120, 120, Vector2.One)), 0, 1e-4f);

        var root = new Node("background");
        var second = town.Scene.Add(new Node("second")).Add(root).Parent!.Attach(
            new LayerManager(layers.WorldBounds) { backgroundRootTransform = root, center_offset = Vector2.One });
        Assert.InRange(Vector2.Distance(place, root.Position), 0, 1e-4f);

        layers.Node.Destroy();
        town.Step();
        Assert.Same(second, LayerManager.Instance);
    }
}
