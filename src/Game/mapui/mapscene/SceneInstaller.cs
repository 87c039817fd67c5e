using Pebblemoor.Town.World.Data;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Layers;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds what the map scene's town shares: the text packing, and the town's grid, measured once the scene is built.</summary>
public static class SceneInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Instance(CompressionUtility.Instance)
        .Single<TownGrid>();

    /// <summary>Measures the game's grid from this scene's layers once they have woken, before anything asks for it elsewhere.</summary>
    /// <remarks>A map without the town's layers leaves it unmeasured, so that it cannot fall back to the small grid for good.</remarks>
    public sealed class TownGrid(Scene scene) : IInitializable
    {
        public void Initialize()
        {
            if (scene.Lookup<LayerManager>() is not null && scene.Lookup<IsoWorldManager>() is not null)
                _ = WorldSpecifications.Instance;
        }
    }
}
