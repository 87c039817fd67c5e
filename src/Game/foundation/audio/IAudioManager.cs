namespace Pebblemoor.Foundation.Audio;

/// <summary>Starts and stops the game's sounds.</summary>
public interface IAudioManager
{
    void Play(AudioItem item);

    void PlayMusic(AudioItem item);

    void StopMusic(AudioItem item);
}
