using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Editing;
using Pebblemoor.Town.World.Properties;
using Pebblemoor.Town.World.Repairs;
using Pebblemoor.Town.World.Saves;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>
/// Binds the town's stores to the map scene. Their records and tables are read as they wake, in this order, and the saved values load
/// as they start, in this order too: the saved buildings before any layer that places them.
/// </summary>
public static class TownStoreInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single(context => GameControllerOf(context.Resolve<LaunchOptions>(), context.Resolve<SecurePreferences>()))
        .Single<PropertiseDatabase>()
        .Single<SegmentDatabaseProperties>()
        .Single<DatabasePlayerXpDetails>()
        .Single<ForegroundDatabase>()
        .Single<SegmentDatabase>()
        .Single<DatabasePlayerXp>()
        .Single<PlayerGoldDatabase>()
        .Single<AnalyticsDatabase>()
        .Single<DatabaseManager>()
        .Single<MetaProgressFix>();

    private static GameController GameControllerOf(LaunchOptions launch, SecurePreferences preferences) =>
        new(launch.EditMode, launch.IsDeveloper, preferences, launch.DataFolder);
}
