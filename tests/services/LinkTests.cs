namespace Pebblemoor.Tests;

/// <summary>Which addresses the game opens.</summary>
public sealed class LinkTests
{
    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    [InlineData("javascript:alert(1)", null)]
    public void OnlyWebPagesAreOpened(string address, string? opened)
    {
        using var game = GameDriver.OnMap();

        game.Get<LinkOpener>().Open(address);

        Assert.Equal(opened, game.Get<NoBrowser>().LastPage?.AbsoluteUri);
    }

    [Theory]
    [InlineData(true, "https://example.org/store/rate/org.example.pebblemoor")]
    [InlineData(false, null)]
    public void TheRatingPageOpensOnlyWhenThereIsAStore(bool isInstalled, string? opened)
    {
        using var game = GameDriver.OnMap(new LaunchOptions { Services = new() { Store = { Installed = isInstalled } } });

        game.Get<StoreAppHelper>().OpenRateAppPage();

        Assert.Equal(opened, game.Get<NoBrowser>().LastPage?.AbsoluteUri);
    }
}
