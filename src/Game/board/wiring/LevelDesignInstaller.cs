using Pebblemoor.Board.Config;
using Pebblemoor.Board.Levels;

namespace Pebblemoor.Board.Wiring;

/// <summary>Binds what both scenes know of levels; it comes last in the project's container, because it may start one.</summary>
public static class LevelDesignInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<Items>("config/items")
        .Config<ItemConfig>("config/item-clips")
        .Config<ExplosiveItemsConfig>("config/explosive-items")
        .Config<ExplosiveItemAnimationsConfig>("config/explosive-item-animations")
        .Config<GeneralConfig>("config/level-general")
        .Config<LayoutsConfig>("config/level-layouts")
        .Config<AnimationsConfig>("config/level-animations")
        .Config<LevelDefaults>("config/level-defaults")
        .Single<LevelReader>()
        .Single<LevelModelManager>()
        .Single<LevelLaunch>();
}
