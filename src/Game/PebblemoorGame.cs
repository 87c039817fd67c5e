using Microsoft.Extensions.Logging;
using Pebblemoor.Board.Wiring;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Loading;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.MapUI.MapScene;

namespace Pebblemoor;

/// <summary>Puts the game together: its project container and its scenes. Every host starts it here.</summary>
public static class PebblemoorGame
{
    private static readonly SceneDefinition Splash =
        new("Splash", bindings => bindings.Single<SplashLoadingController>(), UsesProject: false);

    public static Stage Start(LaunchOptions launch, PreferenceStore preferences, ILogger logger, TimeProvider wallClock)
    {
        // Edit mode starts from the design data alone, on a profile of its own: nothing of an earlier run may reach the records.
        if (launch.EditMode && LaunchOptions.IsEditProfile(launch.DataFolder))
            preferences.DeleteAll();

        return new(new()
        {
            Preferences = preferences,
            Logger = logger,
            WallClock = wallClock,
            Seed = launch.Seed,
            Content = launch.Content ?? ContentStore.Default,
            InstallProject = bindings => InstallProject(bindings, launch),
            Scenes =
            [
                // The first scene listed is the one that opens; a game started for one level opens on nothing and goes there.
                .. launch.Level is null ? [] : new SceneDefinition[] { new("Launch", _ => { }) },
                .. launch.SkipsOpening ? [] : new[] { Splash },
                new("MainWorld", bindings =>
                {
                    MetaSceneInstaller.InstallBindings(bindings);
                    launch.MapScene?.Invoke(bindings);
                }),
                new("CoreGame", CoreGameInstaller.InstallBindings),
                new(CinematicSceneController.SceneName, bindings => bindings.Single<CinematicSceneController>()),
            ],
        });
    }

    /// <summary>Everything that outlives a scene.</summary>
    public static void InstallProject(Bindings bindings, LaunchOptions launch)
    {
        bindings.Instance(launch);
        ProjectConfigsInstaller.InstallBindings(bindings);
        ProjectInstaller.InstallBindings(bindings);
        UIInstaller.InstallBindings(bindings);
        MapProjectInstaller.InstallBindings(bindings);
        EventWidgetsInstaller.InstallBindings(bindings);
        ShopInstaller.InstallBindings(bindings);
        LevelDesignInstaller.InstallBindings(bindings);
        launch.Overrides?.Invoke(bindings);
    }
}
