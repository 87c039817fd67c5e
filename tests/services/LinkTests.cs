using System.Diagnostics;

namespace Pebblemoor.Tests;

/// <summary>Which addresses the game opens, and what the player hears when no browser shows them.</summary>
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

    /// <summary>The desktop's opener may be missing, or present and find no browser, which it says only by its exit code.</summary>
    [Theory]
    [InlineData("no-such-opener", "", "no-such-opener could not start")]
    [InlineData("sh", "exit 3", "sh exited with 3")]
    public async Task AnOpenerThatFailsIsHeardFrom(string program, string script, string reason)
    {
        var heard = new TaskCompletionSource<string>();
        var browser = new SystemBrowser(page => new ProcessStartInfo(program, ["-c", script, page.AbsoluteUri]));

        browser.Open(new Uri("https://example.org/"), heard.SetResult);

        Assert.StartsWith(reason, await heard.Task.WaitAsync(TimeSpan.FromMinutes(1)));
    }
}
