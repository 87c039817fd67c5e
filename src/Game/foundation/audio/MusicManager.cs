/*
 * Starts and fades out three pieces of music through AudioManager, beginning with the map's when
 * the container initializes it. Starting one piece does not stop another, so a change of music
 * takes a stop and a play.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>Starts and stops the music of the map, the levels and the film.</summary>
public sealed class MusicManager(AudioManager audioManager, AudioItems audioItems) : IInitializable
{
    public void Initialize() => PlayMetaMusic();

    public void PlayMetaMusic() => audioManager.PlayMusic(audioItems.Music.MetaMusic);

    public void StopMetaMusic() => audioManager.StopMusic(audioItems.Music.MetaMusic);

    public void PlayCoreMusic() => audioManager.PlayMusic(audioItems.Music.CoreMusic);

    public void StopCoreMusic() => audioManager.StopMusic(audioItems.Music.CoreMusic);

    public void PlayFilmMusic() => audioManager.PlayMusic(audioItems.Music.FilmMusic);

    public void StopFilmMusic() => audioManager.StopMusic(audioItems.Music.FilmMusic);
}
