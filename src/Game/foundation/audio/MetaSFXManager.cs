/*
 * Plays the map's single sounds and tracks the ones started through PlayMusic, so that StopAll can
 * fade them out when their callers no longer do so.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>Plays the sounds of the map, and keeps its loops so that they can be stopped together.</summary>
public sealed class MetaSFXManager(AudioManager audioManager, AudioItems audioItems)
{
    /// <summary>
    /// A set, so an item started twice is stopped once; single sounds such as Stand are not in it.
    /// </summary>
    private readonly HashSet<AudioItem> _playingAudio = [];

    public void PlayUnlockArea() => audioManager.PlayMetaSFX(audioItems.MetaSFX.UnlockArea);

    public void PlayEnterToWorld() => audioManager.PlayMetaSFX(audioItems.MetaSFX.EnterToWorld);

    public void PlayStand() => audioManager.PlayMetaSFX(audioItems.MetaSFX.Stand);

    public void PlayRuzoZideSound() => audioManager.PlayMetaSFX(audioItems.MetaSFX.RuzoZide);

    public void PlayMusic(AudioItem item)
    {
        // Despite the method's name, the item keeps the mixer group of its own AudioOutputType.
        audioManager.PlayMetaSFX(item);
        _playingAudio.Add(item);
    }

    public void StopMusic(AudioItem item)
    {
        audioManager.StopMusic(item);
        _playingAudio.Remove(item);
    }

    public void ChangeVolume(AudioItem item, float volume) => audioManager.ChangeVolume(item, volume);

    public void StopAll()
    {
        foreach (var item in _playingAudio)
            audioManager.StopMusic(item);

        _playingAudio.Clear();
    }
}
