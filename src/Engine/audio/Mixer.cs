namespace Pebblemoor.Engine;

/// <summary>Keeps a game's audio sources and groups on game time, and makes sound only once a device has opened its output.</summary>
public sealed class Mixer
{
    /// <summary>Stereo frames a second, of clips and of the output.</summary>
    public const int SampleRate = 32000;

    /// <summary>The level, in decibels, at which a group is mute.</summary>
    public const float Silence = -80;

    private readonly Dictionary<string, MixerGroup> _groups = [];
    private readonly Dictionary<string, MixerGroup> _exposed = [];
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioClip> _preloaded = [];

    public MixerGroup Master => Group("Master");

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal MixerOutput? Output { get; private set; }

    /// <summary>The level, in decibels, that was <see cref="Expose">exposed</see> under this name.</summary>
    public float this[string parameter] { get => _exposed[parameter].Level; set => _exposed[parameter].Level = value; }

    /// <summary>Gives a name to the level of the group at a path.</summary>
    public void Expose(string parameter, string path) => _exposed[parameter] = Group(path);

    /// <summary>Returns the group at a path such as "Master/Music", making it and its parents at 0 decibels when they are new.</summary>
    public MixerGroup Group(string path)
    {
        if (_groups.TryGetValue(path, out var group))
            return group;

        var slash = path.LastIndexOf('/');
        return _groups[path] = new MixerGroup(path, slash < 0 ? null : Group(path[..slash]));
    }

    /// <summary>Makes a source that lives as long as the mixer; pool it rather than making one for each sound.</summary>
    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        _sources.Add(source);
        return source;
    }

    /// <summary>Has the clip synthesised in the background once there is a device, so that its first play is on time.</summary>
    public void Preload(AudioClip clip)
    {
        _preloaded.Add(clip);
        Output?.Preload(clip);
    }

    /// <summary>Connects a sound device. Call it on the game's thread; sources already playing are heard from their start.</summary>
    public MixerOutput OpenOutput()
    {
        if (Output is null)
        {
            Output = new MixerOutput();
            _preloaded.ForEach(Output.Preload);
        }

        return Output;
    }

    /// <summary>Seconds until a source starts or ends by itself.</summary>
    public float SecondsUntilChange()
    {
        var soonest = float.PositiveInfinity;
        foreach (var source in _sources)
            soonest = Math.Min(soonest, source.SecondsUntilChange);
        return soonest;
    }

    /// <summary>Moves every source on by one frame and hands its changes to the device.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in _sources)
            source.Advance(seconds);

        Output?.LogFailures();
    }
}
