/*
 * Turns a request for an audio item into playback on that item's own player, routed to the mixer
 * group named by its AudioOutputType. The first play takes a player from the pool and keeps it in
 * a list; later plays, stops and volume changes find it there by item. Group levels are separate:
 * they are mixer parameters, slid by tweens that are remembered per parameter.
 */
namespace Pebblemoor.Foundation.Audio;

/// <summary>Plays every sound of the game, each item on a player of its own, and sets the levels of the mixer's groups.</summary>
public sealed class AudioManager : Node, IAudioManager
{
    /// <summary>
    /// Maps each output type to its mixer path and the parameter that carries its level. A new
    /// AudioOutputType needs an entry here, or ChannelOf throws.
    /// </summary>
    private static readonly Dictionary<AudioOutputType, (string Path, string Parameter)> Channels = new()
    {
        [AudioOutputType.Music] = ("Master/Music", "MusicVolume"),
        [AudioOutputType.Voice] = ("Master/Voice", "VoiceVolume"),
        [AudioOutputType.UISFX] = ("Master/SFX", "SFXVolume"),
        [AudioOutputType.CoreSFX] = ("Master/CoreSFX", "CoreSFXVolume"),
        [AudioOutputType.MetaSFX] = ("Master/MetaSFX", "MetaSFXVolume"),
    };

    /// <summary>
    /// Players are added at an item's first play and not removed, so the list grows to the number
    /// of distinct items played.
    /// </summary>
    private readonly List<AudioManagerItem> _audioManagerItems = [];
    /// <summary>
    /// The latest level slide of each mixer parameter, kept so that a new one can cancel it.
    /// </summary>
    private readonly Dictionary<string, Tween> _levelFades = [];
    private readonly AudioManagerPool _pool;
    private readonly AudioConfigs _audioConfigs;

    public AudioManager(AudioConfigs audioConfigs)
    {
        _audioConfigs = audioConfigs;
        _pool = new AudioManagerPool(this, audioConfigs);
        // Parameters are exposed first, because the muting below and the later slides address them
        // by name.
        foreach (var (path, parameter) in Channels.Values)
            Stage.Mixer.Expose(parameter, path);

        // Mute until the saved settings are applied, so that someone who switched the sound off never hears a start-up.
        foreach (var outputType in Channels.Keys.Where(outputType => outputType != AudioOutputType.Voice))
            Stage.Mixer[ChannelOf(outputType).Parameter] = Mixer.Silence;
    }

    public void Play(AudioItem item) => Play(item, 0);

    public void PlayMusic(AudioItem item) => Play(item, 0);

    /// <summary>
    /// The named variants differ only in whether they accept a delay; the item, not the method
    /// chosen, decides the mixer group.
    /// </summary>
    public void PlayUISFX(AudioItem item, float delay = 0) => Play(item, delay);

    public void PlayCoreSFX(AudioItem item, float delay = 0) => Play(item, delay);

    public void PlayMetaSFX(AudioItem item, float delay = 0) => Play(item, delay);

    /// <summary>
    /// Fades out before stopping; an item that was not played yet has no player, and nothing
    /// happens.
    /// </summary>
    public void StopMusic(AudioItem item) => FindCurrentAudioManagerItem(item)?.FadeOut();

    /// <summary>
    /// Lasts until the item's next play, which sets the item's own volume again.
    /// </summary>
    public void ChangeVolume(AudioItem item, float volume) => FindCurrentAudioManagerItem(item)?.AudioSource.Volume = volume;

    /// <summary>Slides the level of a whole group to <paramref name="decibels"/>; its sounds play on even when it is silent.</summary>
    public void SetAudioMixerGroupVolume(AudioOutputType outputType, float decibels)
    {
        var (mixer, parameter) = (Stage.Mixer, ChannelOf(outputType).Parameter);
        // Two slides on one parameter would overwrite each other. The new one starts from the
        // present level: a slide from 0 to -20 cut at -8 goes on from -8.
        _levelFades.GetValueOrDefault(parameter)?.Kill();
        _levelFades[parameter] = this.TweenValue(
            mixer[parameter], decibels, _audioConfigs.AudioFadeOutDuration, level => mixer[parameter] = level, Ease.OutQuad);
    }

    public MixerGroup GetAudioMixerGroup(AudioItem item) => Stage.Mixer.Group(ChannelOf(item.AudioOutputType).Path);

    /// <summary>
    /// Compares references, so two items with equal contents still have separate players.
    /// </summary>
    public AudioManagerItem? FindCurrentAudioManagerItem(AudioItem item) => _audioManagerItems.Find(player => player.AudioItem == item);

    protected override void Awake()
    {
        foreach (var name in Stage.Content.ClipNames())
            Stage.Mixer.Preload(Stage.Content.Clip(name));
    }

    private void Play(AudioItem? item, float delay)
    {
        if (item is null)
            throw new ArgumentException("Audio Item Is Null Please Check Audio Setting");

        var group = GetAudioMixerGroup(item);
        // A known item reuses its player, so playing it again restarts the sound.
        if (FindCurrentAudioManagerItem(item) is not { } player)
        {
            player = _pool.Spawn(item);
            _audioManagerItems.Add(player);
        }

        player.Play(group, delay);
    }

    private static (string Path, string Parameter) ChannelOf(AudioOutputType outputType) =>
        Channels.TryGetValue(outputType, out var channel)
            ? channel
            : throw new ArgumentOutOfRangeException(nameof(outputType), outputType, "There is no mixer group for this output type.");
}
