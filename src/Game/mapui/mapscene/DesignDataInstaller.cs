using Pebblemoor.Foundation.Config;

namespace Pebblemoor.MapUI.Design;

/// <summary>Binds the town's design data, where both scenes can read it.</summary>
public static class DesignDataInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<MetaRewardsData>("config/meta-rewards")
        .Config<BuildingsUnlockData>("config/building-unlocks")
        .Single<LevelContainer>();
}
