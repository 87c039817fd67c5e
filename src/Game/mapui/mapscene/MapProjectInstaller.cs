using Pebblemoor.MapUI.Ads;
using Pebblemoor.MapUI.PreLevel;
using Pebblemoor.Town.World.Cameras;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds what the map keeps for a whole game: the views and data that a level's popups show too, and the town's state.</summary>
public static class MapProjectInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        DesignDataInstaller.InstallBindings(bindings);
        bindings
            .Single<RainbowAdOffer>()
            .Template<LevelStatusPopupView>()
            .Template<PowerUpButtonController>();

        // Measured from the map scene the first time that the town asks, and then kept for the game.
        bindings.Single<WorldSpecifications>();

        // The camera's view as the map last measured it.
        bindings.Single<ViewExtents>();

        // The town's XP and older gold, one each a game; their stores load them again at every visit of the map.
        bindings
            .Single<PerGame<PlayerXp>>()
            .Single<PerGame<PlayerGold>>();

        DeveloperInstaller.InstallProject(bindings);
    }
}
