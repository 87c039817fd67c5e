/*
 * Runs one routine from Start: it plays the film with its music, waits for HasEnded, which the
 * film's end, the skip button and the back key set alike, then marks the film as seen and loads
 * the map.
 */
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;

namespace Pebblemoor.Foundation.Loading;

/// <summary>The film's scene: it plays the film, notes that it was seen and goes on to the map.</summary>
public sealed class CinematicSceneController(PreferencesManager preferencesManager, SceneManager scenes, MusicManager musicManager)
    : Curtain
{
    public const string SceneName = "CinematicTrailer";

    private const string Film = "marisel.mp4";

    protected override void Start() => StartRoutine(PlayStreamingVideo());

    private IEnumerator<Wait> PlayStreamingVideo()
    {
        var player = Add(new FilmPlayer(Film));
        musicManager.PlayFilmMusic();
        yield return Wait.Until(() => player.HasEnded);

        musicManager.StopFilmMusic();
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        preferencesManager.GameData.IsCinematicSeen = true;
        musicManager.PlayMetaMusic();
        // Dissolve hands the player to a canvas under Project, so its fade does not depend on this
        // curtain.
        Dissolve(player);
        scenes.Load(nameof(GameScene.MainWorld));
    }
}
