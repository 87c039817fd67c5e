/*
 * Plays the whole game through ProjectDriver to check the start order, the changes between map and
 * level, the back key and the price of leaving a level. Tests set up progress in the saved data,
 * call a service, and let frames pass with Step or RunUntil where the result needs them. Restart
 * opens a second driver on what the first one left behind, so the cost of closing the game is read
 * in the next session.
 */
namespace Pebblemoor.Tests;

/// <summary>The way between the map and a level, and what closing the game in a level costs.</summary>
public sealed class SessionTests
{
    [Fact]
    public void TheServicesStartUpInTheirOrder()
    {
        Type[] expected =
        [
            typeof(GameStateManager), typeof(MusicManager), typeof(OrvastRequestManager), typeof(IslandTreasureManager),
            typeof(DailyRewardManager), typeof(OfferManager), typeof(RetentionNotificationManager), typeof(MetricsEventEmitter),
            typeof(VideoAdNetworkManager), typeof(UIEventManager), typeof(UIHelper),
        ];
        using var game = new ProjectDriver();

        // Other services may stand between the expected ones, as they are filtered out; a missing,
        // doubled or misplaced one fails.
        Assert.Equal(expected, game.Get<IEnumerable<IInitializable>>().Select(service => service.GetType()).Where(expected.Contains));
    }

    [Fact]
    public void EveryChangeButTheFirstLoadsItsSceneAndARetryIsToldApart()
    {
        using var game = new ProjectDriver();
        var states = game.Get<GameStateManager>();
        Assert.False(game.Shows<SceneLoadingController>());
        Assert.Equal((GameState.Map, GameState.Map), (states.PreviousState, states.CurrentState));

        Assert.Equal((GameState.Map, "CoreGame", 0.5f), Enter(GameState.CoreGame));
        // A retry is known by its previous state, CoreGame in place of Map, while scene and time
        // step stay the same.
        Assert.Equal((GameState.CoreGame, "CoreGame", 0.5f), Enter(GameState.CoreGame));
        Assert.Equal((GameState.CoreGame, "MainWorld", 10f), Enter(GameState.Map));
        Assert.Throws<ArgumentOutOfRangeException>("state", () => states.ChangeState(GameState.None));

        (GameState Previous, string Scene, float FixedStep) Enter(GameState state)
        {
            // Keeps the scene itself and not its name, since a retry goes from CoreGame to
            // CoreGame and a wait for another name would never end.
            var scene = game.Scene;
            states.ChangeState(state);
            game.RunUntil(() => game.Scene != scene && !game.Shows<SceneLoadingController>());
            return (states.PreviousState, game.Scene.Name, game.Stage.Settings.FixedTimeStep);
        }
    }

    [Fact]
    public void TheDevelopersJumpEntersOnlyALevelThatExists()
    {
        using var game = new ProjectDriver();
        var progress = ProjectDependencyResolver.Instance.PreferencesManager.CoreGameData;
        var state = game.Get<GameStateManager>().CurrentStateRx;
        // Both numbers start at 7, so a refused jump shows that neither was written and an
        // accepted one that both were.
        progress.CurrentLevel = progress.TutorialLevelNumber = 7;

        DebuggerManager.GetInstance().LoadLevel(9999);
        Assert.Equal((7, 7, GameState.Map), (progress.CurrentLevel, progress.TutorialLevelNumber, state.CurrentValue));
        DebuggerManager.GetInstance().LoadLevelAndUpdateMeta(1);
        // No frame has passed since the jump, so the state changes at once, ahead of its scene.
        Assert.Equal((1, 0, GameState.CoreGame), (progress.CurrentLevel, progress.TutorialLevelNumber, state.CurrentValue));
    }

    [Fact]
    public void OnlyAnOpenShopUsesUpTheBackKey()
    {
        using var game = new ProjectDriver();
        Assert.False(game.Get<GameBackController>().OnBack());
        game.Get<ShopStateManager>().OpenShopOnButtonClick();
        Assert.True(game.Get<GameBackController>().OnBack());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingTheGameInALevelLosesItExactlyOnce(bool kill)
    {
        using var inLevel = new ProjectDriver();
        ParrotEventTests.Announce(inLevel);
        inLevel.Get<ParrotProgressionEventManager>().IncrementStep();
        inLevel.Saved().CoreGameData.HasStartedLevel = true;
        // Lets a frame pass so that the started level reaches the storage; a kill keeps nothing
        // newer.
        inLevel.Step();

        using var onMap = inLevel.Restart(kill: kill);
        Assert.Equal((false, 4, 1, 0), Standing(onMap));
        using var later = onMap.Restart();
        // The second restart shows that the cleared flag was saved too; otherwise the lives would
        // fall to 3 and the losses rise to 2.
        Assert.Equal((false, 4, 1, 0), Standing(later));

        static (bool, int, int, int) Standing(ProjectDriver game) => (
            game.Saved().CoreGameData.HasStartedLevel,
            game.Owned().Lives,
            game.Saved().CoreGameData.LoseCountInCurrentLevel,
            game.Saved().ProgressionEventsData.ParrotEventStep);
    }

    [Fact]
    public void TheLifeLostByClosingTheGameChargesWhileItIsClosed()
    {
        using var inLevel = new ProjectDriver();
        inLevel.Saved().CoreGameData.HasStartedLevel = true;
        using var game = inLevel.Restart(TimeSpan.FromHours(1));
        // The loss is dated to the closing, so the hour away charges the life back to 5 while the
        // lost try still counts. Dated to the restart, it would leave 4.
        Assert.Equal((5, 1), (game.Owned().Lives, game.Saved().CoreGameData.LoseCountInCurrentLevel));
    }
}
