namespace Pebblemoor;

/// <summary>Plays every sound of the game, each item on a player of its own, and sets the levels of the mixer's groups.</summary>
public sealed class AudioManager : Node, IAudioManager
{
    private readonly List<AudioManagerItem> _audioManagerItems = [];
    private readonly Dictionary<MixerGroup, Tween> _levelFades = [];
    private readonly AudioManagerItem.Factory _audioManagerItemFactory;
    private readonly AudioConfigs _audioConfigs;

    public AudioManager(AudioConfigs audioConfigs)
    {
        _audioConfigs = audioConfigs;
        _audioManagerItemFactory = new AudioManagerItem.Factory(this, audioConfigs);

        // Mute until the saved settings are applied, so that someone who switched the sound off never hears a start-up.
        foreach (var outputType in Enum.GetValues<AudioOutputType>().Where(outputType => outputType != AudioOutputType.Voice))
            GroupOf(outputType).Level = Mixer.Silence;
    }

    public void Play(AudioItem item) => Play(item, 0);

    public void PlayMusic(AudioItem item) => Play(item, 0);

    public void PlayUISFX(AudioItem item, float delay = 0) => Play(item, delay);

    public void PlayCoreSFX(AudioItem item, float delay = 0) => Play(item, delay);

    public void PlayMetaSFX(AudioItem item, float delay = 0) => Play(item, delay);

    public void StopMusic(AudioItem item) => FindCurrentAudioManagerItem(item)?.FadeOut();

    public void ChangeVolume(AudioItem item, float volume) => FindCurrentAudioManagerItem(item)?.AudioSource.Volume = volume;

    /// <summary>Slides the level of a whole group to <paramref name="decibels"/>; its sounds play on even when it is silent.</summary>
    public void SetAudioMixerGroupVolume(AudioOutputType outputType, float decibels)
    {
        var group = GroupOf(outputType);
        _levelFades.GetValueOrDefault(group)?.Kill();
        _levelFades[group] = this.TweenValue(
            group.Level, decibels, _audioConfigs.AudioFadeOutDuration, level => group.Level = level, Ease.OutQuad);
    }

    public MixerGroup GetAudioMixerGroup(AudioItem item) => GroupOf(item.AudioOutputType);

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
        if (FindCurrentAudioManagerItem(item) is not { } player)
        {
            player = _audioManagerItemFactory.Create(item);
            _audioManagerItems.Add(player);
        }

        player.Play(group, delay);
    }

    private MixerGroup GroupOf(AudioOutputType outputType) => Stage.Mixer.Group(outputType switch
    {
        AudioOutputType.Music => "Master/Music",
        AudioOutputType.Voice => "Master/Voice",
        AudioOutputType.UISFX => "Master/SFX",
        AudioOutputType.CoreSFX => "Master/CoreSFX",
        AudioOutputType.MetaSFX => "Master/MetaSFX",
        _ => throw new ArgumentOutOfRangeException(nameof(outputType), outputType, "There is no mixer group for this output type."),
    });
}
