using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Loading;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Foundation.States;

/// <summary>The player is on the map; a new player sees the film first.</summary>
public sealed class MapState(
    GameStateManager gameStateManager,
    PreferencesManager preferencesManager,
    SceneLoadingController.Factory sceneLoadingFactory,
    MetaSFXManager metaSfxManager,
    CinematicLoadingController.Factory cinematicLoader,
    LaunchOptions launch) : IStateEntity
{
    public void Initialize()
    {
        if (!gameStateManager.IsFirstLoading)
        {
            sceneLoadingFactory.Create(GameScene.MainWorld);
            return;
        }

        gameStateManager.IsFirstLoading = false;
        if (!preferencesManager.GameData.IsCinematicSeen && launch is { Level: null, SkipsOpening: false })
            cinematicLoader.Create();
    }

    public void Dispose() => metaSfxManager.StopAll();
}
