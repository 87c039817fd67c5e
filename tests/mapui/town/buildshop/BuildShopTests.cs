namespace Pebblemoor.Tests;

/// <summary>The build shop over the map: which tab it opens on, which zones it locks, what each card sells, and what a tap buys.
/// </summary>
public sealed class BuildShopTests
{
    [Fact]
    public void Smoke()
    {
        using var game = MapPlayer.Start(20);
        game.Tap("BuildButton");
        Assert.True(HUDBuildManager.Instance!.popup.IsOpen);
    }
}
