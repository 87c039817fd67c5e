namespace Pebblemoor.Tests;

/// <summary>The building layer: which cells a building may take, and the flow of placing, moving, selling and putting back.</summary>
public sealed class BuildingLayerTests : IDisposable
{
    private readonly PlacementTown _town = new();

    public void Dispose() => _town.Dispose();

    private ForeGroundLayer Layer => _town.Layer;

    [Fact]
    public void TheLayerIsSetUpOnceTheGroundIs()
    {
        Assert.True(Layer.IsSet);
        Assert.True(LayerManager.Instance!.isForeGroundLoad);
    }
}
