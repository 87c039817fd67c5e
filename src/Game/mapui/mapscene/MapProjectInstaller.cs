using Pebblemoor.MapUI.Ads;
using Pebblemoor.MapUI.Design;
using Pebblemoor.MapUI.PreLevel;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the map's views and design data that a level's popups show too.</summary>
public static class MapProjectInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        DesignDataInstaller.InstallBindings(bindings);
        bindings
            .Single<RainbowAdOffer>()
            .Template<LevelStatusPopupView>()
            .Template<PowerUpButtonController>();
    }
}
