using Microsoft.Extensions.Logging;

namespace Pebblemoor;

/// <summary>Puts the game together: its project container and its scenes. Every host starts it here.</summary>
public static class PebblemoorGame
{
    public static Stage Start(LaunchOptions launch, PreferenceStore preferences, ILogger logger, TimeProvider wallClock) => new(new StageOptions
    {
        Preferences = preferences,
        Logger = logger,
        WallClock = wallClock,
        Seed = launch.Seed,
        InstallProject = bindings => InstallProject(bindings, launch),
        Scenes =
        [
            new("MainWorld", _ => { }),
            new("CoreGame", _ => { }),
        ],
    });

    private static void InstallProject(Bindings bindings, LaunchOptions launch)
    {
        bindings.Instance(launch);
        ProjectConfigsInstaller.InstallBindings(bindings);
        ProjectInstaller.InstallBindings(bindings);
        UIInstaller.InstallBindings(bindings);
        launch.Overrides?.Invoke(bindings);
    }
}
