namespace Pebblemoor.Foundation.Audio;

/// <summary>The player of one audio item.</summary>
public sealed class AudioManagerItem : Node
{
    private readonly AudioConfigs _audioConfigs;
    private Tween? _fadeOut;

    internal AudioManagerItem(AudioConfigs audioConfigs)
    {
        _audioConfigs = audioConfigs;
        AudioSource = Stage.Mixer.CreateSource();
    }

    public AudioSource AudioSource { get; }

    /// <summary>The item that it is bound to for the rest of the run; none while it waits in the pool.</summary>
    public AudioItem? AudioItem { get; private set; }

    /// <summary>Starts the item from its beginning, cutting an earlier start or a fade-out.</summary>
    public void Play(MixerGroup group, float delay)
    {
        var item = AudioItem ?? throw new InvalidOperationException("A player in the pool has nothing to play.");
        _fadeOut?.Kill();
        AudioSource.Group = group;
        AudioSource.Clip = Stage.Content.Clip(item.Clip);
        AudioSource.Loop = item.IsRepeat;
        AudioSource.Volume = item.Volume;
        AudioSource.Play(delay);
    }

    public void FadeOut()
    {
        if (_fadeOut is { IsPlaying: true })
            return;

        var volume = AudioSource.Volume;
        _fadeOut = this.TweenValue(volume, 0, _audioConfigs.AudioFadeOutDuration, value => AudioSource.Volume = value).OnComplete(() =>
        {
            AudioSource.Stop();
            AudioSource.Volume = volume;
        });
    }

    internal void OnSpawned(AudioItem item) => AudioItem = item;
}
