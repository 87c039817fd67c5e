using Pebblemoor.MapUI.Town.Developer;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the testers' tools: the developer console and its options for the whole game, the town's progress tool to the map.
/// </summary>
public static class DeveloperInstaller
{
    /// <summary>The console opens only in developer mode, over whatever scene is in front.</summary>
    public static void InstallProject(Bindings bindings) => bindings
        .Single<DeveloperLevels>()
        .Single<DeveloperOptions>()
        .Single<DeveloperConsole>();

    public static void InstallBindings(Bindings bindings) => bindings.Single<MetaProgressDebugger>();
}
