/*
 * Plays the whole game through GameDriver and checks which screen shows, which scene is loaded and
 * which music sounds, from launch to the map and on the way into a level and back. Tests that
 * start with playsOpening: true meet the splash and the film; the loading-screen test starts
 * without them and changes the game state itself. Time passes when a test steps, runs or waits, so
 * the durations given to Run are part of what is checked. Music lists the tracks now playing, so
 * comparing it with a single name also proves that no second track overlaps.
 */
using Autofac;

namespace Pebblemoor.Tests;

/// <summary>The splash, the film and the loading screen, as a player meets them.</summary>
public sealed class OpeningTests
{
    [Fact]
    public void ANewPlayerSeesTheSplashAndTheWholeFilmBeforeTheMap()
    {
        using var game = new GameDriver(playsOpening: true);
        game.Step();
        Assert.True(game.Shows<SplashLoadingController>());
        while (!game.Shows<FilmPlayer>())
        {
            // A frame in which the middle of the screen belongs to anything but a Curtain fails
            // here, so no gap may open between the splash and the film.
            Assert.IsAssignableFrom<Curtain>(game.Stage.Input.HitTest(Vector2.Zero));
            // Bounds the loop: without it a film that fails to start would keep the test stepping
            // for ever.
            Assert.True(game.Stage.Clock.Time < 1, "The film did not begin.");
            game.Step();
        }

        game.Run(19);
        Assert.Equal(CinematicSceneController.SceneName, game.Scene.Name);
        Assert.Equal(["music/film"], Music(game));

        game.Run(3);
        Assert.Equal("MainWorld", game.Scene.Name);
        Assert.Equal(["music/map"], Music(game));
        Assert.False(game.Shows<Curtain>() || game.Shows<FilmPlayer>() || game.Shows<SplashPicture>());
    }

    [Theory]
    [InlineData("button", false)]
    [InlineData("escape", false)]
    [InlineData("kill", true)]
    public void TheFilmComesAgainOnlyIfTheGameDiedDuringIt(string ending, bool comesAgain)
    {
        var first = new GameDriver(playsOpening: true);
        first.WaitFor<FilmPlayer>();
        first.Run(1);
        // "kill" matches neither branch, so the film is still running when the restart below cuts
        // it off.
        if (ending == "button")
            first.Click("Skip");
        else if (ending == "escape")
            first.Press(Key.Escape);
        first.Run(0.2f);
        Assert.Equal(comesAgain, first.Scene.Name != "MainWorld");

        using var second = first.Restart(kill: true);
        second.Run(2);
        Assert.Equal(comesAgain ? CinematicSceneController.SceneName : "MainWorld", second.Scene.Name);
        Assert.Equal([comesAgain ? "music/film" : "music/map"], Music(second));
    }

    [Fact]
    public void TheOpeningIsReportedAfterTheMapHasStarted()
    {
        using var game = new GameDriver(playsOpening: true);
        var project = game.Stage.Scenes.Project;

        // IsBuilt comes first so that the short circuit keeps Resolve from running before there is
        // a container.
        game.RunUntil(() => project.IsBuilt && project.Container.Resolve<PreferencesManager>().AnalyticsData.IsFirstAppOpenDone);

        Assert.Equal("MainWorld", game.Scene.Name);
    }

    [Fact]
    public void SkippingTheFilmDoesNotDismissTheMessageBehindIt()
    {
        var launch = new LaunchOptions { Services = new() { Backend = { Status = "UPDATE" } } };
        using var game = new GameDriver(launch, playsOpening: true);
        game.WaitFor<FilmPlayer>();
        // The message has to be there while the film still plays; otherwise the key press below
        // would prove nothing about which of the two takes it.
        game.WaitFor<ConfirmationPopupController>();
        game.Run(1);

        game.Press(Key.Escape);
        game.ReachMap();

        Assert.True(game.Shows<ConfirmationPopupController>());
    }

    [Fact]
    public void TheLoadingScreenLeadsIntoALevelWithAHintAndBackWithout()
    {
        const string Level = """
            moves 10
            colors red blue green yellow
            goals blue 20

            board
              r r b g
              b g r y
              y b g b
            """;
        using var game = new GameDriver(LevelDriver.LaunchOf(Level, number: 1) with { Level = null });
        game.Run(1);

        Assert.InRange(Travel(GameState.CoreGame, "CoreGame", "music/level").HintIndex, 1, SceneLoadingController.HintsCount);
        Assert.Equal(0, Travel(GameState.Map, "MainWorld", "music/map").HintIndex);

        SceneLoadingController Travel(GameState state, string scene, string music)
        {
            game.Get<GameStateManager>().ChangeState(state);
            var screen = game.WaitFor<SceneLoadingController>();
            // The loading screen has to hold the old scene for a while before the switch: at least
            // 1.2 seconds into a level, but 0.3 on the way back to the map.
            game.Run(state == GameState.CoreGame ? 1.2f : 0.3f);
            Assert.NotEqual(scene, game.Scene.Name);

            game.RunUntil(() => game.Scene.Name == scene);
            // On the frame the new scene appears, the same screen instance still covers it, so the
            // player does not see the swap.
            Assert.Same(screen, game.Stage.Input.HitTest(Vector2.Zero));

            game.Run(2);
            Assert.True(screen.IsDestroyed);
            Assert.Equal([music], Music(game));
            return screen;
        }
    }

    private static List<string> Music(GameDriver game) =>
    [
        .. game.Stage.Mixer.Sources
            .Where(source => source.IsPlaying)
            .Select(source => source.Clip!.Name)
            .Where(name => name.StartsWith("music/", StringComparison.Ordinal)),
    ];
}
