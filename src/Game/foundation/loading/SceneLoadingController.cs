using Autofac;

namespace Pebblemoor;

/// <summary>Takes the game from the map into a level or back, and the music with it.</summary>
public sealed class SceneLoadingController(GameScene sceneToLoad, SceneManager scenes, MusicManager musicManager) : Node
{
    protected override void Start() => StartRoutine(LoadScene());

    private IEnumerator<Wait> LoadScene()
    {
        if (sceneToLoad == GameScene.CoreGame)
            musicManager.StopMetaMusic();
        else
            musicManager.StopCoreMusic();

        var load = scenes.LoadAsync(sceneToLoad.ToString());
        while (!load.IsDone)
            yield return Wait.Frame;

        if (sceneToLoad == GameScene.CoreGame)
            musicManager.PlayCoreMusic();
        else
            musicManager.PlayMetaMusic();
        Destroy();
    }

    /// <summary>Starts the way into a scene.</summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<GameScene, SceneLoadingController>(scope);
}
