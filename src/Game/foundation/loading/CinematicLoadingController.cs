using Autofac;
using Pebblemoor.Foundation.Audio;

namespace Pebblemoor.Foundation.Loading;

/// <summary>Leads a new player to the film, and keeps the splash picture up meanwhile so that the map is not seen before it.</summary>
public sealed class CinematicLoadingController(SceneManager scenes, MusicManager musicManager) : Curtain(order: 1)
{
    private const float StartDelay = 0.1f;

    private readonly SplashPicture _picture = new();

    protected override void Awake()
    {
        Add(_picture);
        StartRoutine(LoadScene());
    }

    // The map's music begins with the services, after this loader is made.
    protected override void Start() => musicManager.StopMetaMusic();

    private IEnumerator<Wait> LoadScene()
    {
        yield return Wait.Seconds(StartDelay);
        var load = scenes.LoadAsync(CinematicSceneController.SceneName);
        while (!load.IsDone)
            yield return Wait.Frame;

        Dissolve(_picture);
        Destroy();
    }

    /// <summary>Starts the way to the film.</summary>
    public sealed class Factory(ILifetimeScope scope) : Factory<CinematicLoadingController>(scope);
}
