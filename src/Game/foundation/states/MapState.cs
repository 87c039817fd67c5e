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
    LaunchOptions launch,
    ApplicationSettings settings) : IStateEntity
{
    // What moves on a map left alone is slow and far, clouds and gulls drifting over the island, and looks as smooth at this rate.
    private const int IdleFrameRate = 20;

    /// <summary>The film is still to come before the player can see the map.</summary>
    public bool IsFilmDue => !preferencesManager.GameData.IsCinematicSeen && launch is { Level: null, SkipsOpening: false };

    public void Initialize()
    {
        settings.IdleFrameRate = IdleFrameRate;
        if (!gameStateManager.IsFirstLoading)
        {
            sceneLoadingFactory.Create(GameScene.MainWorld);
            return;
        }

        gameStateManager.IsFirstLoading = false;
        if (IsFilmDue)
            cinematicLoader.Create();
    }

    public void Dispose()
    {
        settings.IdleFrameRate = 0;
        metaSfxManager.StopAll();
    }
}
