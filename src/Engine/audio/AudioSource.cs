namespace Pebblemoor.Engine;

/// <summary>Plays one clip at a time through a mixer group.</summary>
public sealed class AudioSource
{
    private readonly Mixer _mixer;
    private Voice? _voice;

    internal AudioSource(Mixer mixer)
    {
        _mixer = mixer;
        Group = mixer.Master;
    }

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public MixerGroup Group { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback, above 0: 2 is an octave higher and half as long.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A pitch must be above 0.");
    } = 1;

    /// <summary>True from <see cref="Play"/>, through any delay, until the clip ends or is stopped.</summary>
    public bool IsPlaying => Playing is not null;

    /// <summary>Seconds into the clip; negative while a delay runs.</summary>
    public float Time { get; private set; }

    private AudioClip? Playing { get; set; }

    /// <summary>Starts the clip from its beginning, cutting whatever this source was playing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        Playing = Clip ?? throw new InvalidOperationException("An audio source needs a clip before it can play.");
        Time = -Math.Max(delay, 0);
    }

    public void Stop()
    {
        _voice?.Release();
        _voice = null;
        Playing = null;
        Time = 0;
    }

    /// <summary>Seconds until it starts its clip after a delay, or ends one that does not loop.</summary>
    internal float SecondsUntilChange => Playing switch
    {
        null => float.PositiveInfinity,
        _ when Time < 0 => -Time,
        { Duration: var duration } when !Loop => Math.Max(0, duration - Time) / Pitch,
        _ => float.PositiveInfinity,
    };

    internal void Advance(float seconds)
    {
        if (Playing is not { } clip)
            return;

        Time += Time < 0 ? seconds : seconds * Pitch;
        if (Time < 0)
            return;

        _voice ??= _mixer.Output?.Start(clip, this);
        _voice?.Follow(this);
        if (Time < clip.Duration)
            return;

        if (Loop)
        {
            Time %= clip.Duration;
            return;
        }

        // The voice is left to ring out, and is kept so that a restart or a muted group still reaches it.
        Playing = null;
        Time = 0;
    }
}
