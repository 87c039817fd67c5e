/*
 * Runs the game as a separate process on the virtual display and judges it from outside, by its
 * window, log, error output, exit code and cache files. Each test works in a temporary folder of
 * its own, which Dispose deletes. Runs that should succeed are ended by TERM and must exit with 0
 * and no errors; runs that should be turned down go through AssertRefused.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>Starts the real program as a player does.</summary>
public sealed class RealWindowLaunchTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pebblemoor-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheGameTakesInputKeepsASecondOneOutAndClosesCleanly()
    {
        using var game = new GameProcess(display, _folder, "--seed 7 --size 960x540");
        var input = game.WaitForWindow();
        input.Click(Vector2.Zero);
        input.Resize(new ScreenSize(800, 600));
        input.Press("Escape");

        // Shares the first game's folder while that one still runs, which is what gets it refused,
        // so the first must not be signalled before this check.
        using var second = new GameProcess(display, _folder);
        AssertRefused(second, "Another game is already running");

        game.Signal("TERM");
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Contains("seed 7", game.Log);
        Assert.EndsWith("Closed.\n", game.Log);
    }

    [Fact]
    public void ASecondStartShowsTheSplashAndTheDraftsKeptByTheFirst()
    {
        var caches = Path.Combine(_folder, "caches");
        var splash = Path.Combine(caches, "pebblemoor", "loading-splash.pixels");
        Start(() => File.Exists(splash) && Directory.GetFiles(Path.GetDirectoryName(splash)!, "*.draft.pixels").Length > 100);
        // "*.pixels" takes in the splash and the "*.draft.pixels" files alike, so a draft that was
        // painted again would show by a newer write time.
        var kept = Directory.GetFiles(Path.GetDirectoryName(splash)!, "*.pixels").ToDictionary(path => path, File.GetLastWriteTimeUtc);

        Start(() => File.Exists(splash));

        // Nothing was painted again to be kept: the second start read what the first had kept.
        Assert.All(kept, file => Assert.Equal(file.Value, File.GetLastWriteTimeUtc(file.Key)));

        void Start(Func<bool> until)
        {
            // The cache is moved under the test's folder, so the first start finds it empty and
            // Dispose removes it with the rest.
            using var game = new GameProcess(display, _folder, "--size 960x540", ("XDG_CACHE_HOME", caches));
            game.WaitForWindow();
            game.WaitUntil("the splash and the drafts are kept", until);
            game.WaitUntil("the map is up", () => game.Log.Contains("Scene MainWorld is up", StringComparison.Ordinal));
            game.Signal("TERM");
            Assert.Equal((0, ""), game.WaitForExit());
        }
    }

    [Theory]
    [InlineData("--size 12", "--size takes a width and a height")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--level 3", "--level needs --developer")]
    [InlineData("--fly", "--fly")]
    public void ABadOptionIsExplained(string options, string message)
    {
        using var game = new GameProcess(display, _folder, options);
        AssertRefused(game, message);
    }

    [Theory]
    [InlineData("DISPLAY", "", "needs a display")]
    [InlineData(FontSet.OverrideVariable, "No Such Font,Noto Sans", "\"No Such Font\" is not installed")]
    public void WhatTheMachineLacksIsExplained(string variable, string value, string message)
    {
        using var game = new GameProcess(display, _folder, "", (variable, value));
        AssertRefused(game, message);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsExplained()
    {
        var file = Path.Combine(_folder, "file");
        File.WriteAllText(file, "");
        // A path below a plain file can't become a folder for any user, so the test does not
        // depend on permissions, which root would pass.
        using var game = new GameProcess(display, Path.Combine(file, "data"));
        AssertRefused(game, "can't save in");
    }

    private static void AssertRefused(GameProcess game, string message)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(message, errors);
        // A refusal must read as a message: an exception's name in the errors fails it even with
        // the right code and text.
        Assert.DoesNotContain("Exception", errors);
    }
}
