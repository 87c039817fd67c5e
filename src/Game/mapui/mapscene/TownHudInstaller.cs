using Autofac;
using Pebblemoor.MapUI.Town.BuildShop;
using Pebblemoor.MapUI.Town.Chest;
using Pebblemoor.MapUI.Town.Hud;
using Pebblemoor.MapUI.Town.UnitMenu;
using Pebblemoor.Town.World.Repairs;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the town's HUD to the map scene: the level-up popups and their rewards, the footer, the XP dialog, the build shop with
/// its two small popups, and the HUD's root, whose XP counter the flow state and the save's repair credit through.</summary>
public static class TownHudInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Single<XpLevelRewards>()
        .Template<LevelUpPopUp>()
        .Single<HUDLevelUp>()
        .Single(_ => new HUDFooterManager(HUDManager.MainFooter()))
        .Single<XpDialog>()
        .Single<HUDBuildManager>()
        .Single<LowGoldPopUp>()
        .Single<ReachLevelPopUp>()
        .Single<HUDManager>()
        .Single<HUDUnitMenu>()
        .Single<HUDUnitReward>()
        .Single<IXpCounter>(context => context.Resolve<HUDManager>().XP);
}
