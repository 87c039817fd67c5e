/*
 * Binds two audio design records and five managers; the music and effect managers take both
 * AudioManager and AudioItems from here.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>Binds the project's music and sound.</summary>
public static class AudioInstaller
{
    public static void InstallBindings(Bindings bindings) => bindings
        .Config<AudioConfigs>("config/audio")
        .Config<AudioItems>("config/audio-items")
        .Single<AudioManager>()
        .Single<MusicManager>()
        .Single<CoreSFXManager>()
        .Single<UISFXManager>()
        .Single<MetaSFXManager>();
}
