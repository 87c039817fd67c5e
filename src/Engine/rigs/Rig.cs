using System.Diagnostics.CodeAnalysis;

namespace Pebblemoor.Engine;

/// <summary>A skeletal animation from content/rigs: pixel for pixel under a canvas, and 128 pixels to a unit in the world.</summary>
public partial class Rig : Node, ITrackListener
{
    public const float PixelsPerCell = 128;

    private readonly RigTracks _tracks;
    private float _unstepped;
    private long _lastStep = -1;

    public Rig(string name, string? skin = null)
        : base(name)
    {
        _tracks = new RigTracks(this);
        Load(name, skin);
    }

    /// <summary>A clip of that name has reached its end, or the end of a loop. A clip that was replaced never does.</summary>
    public event Action<string>? Completed;

    /// <summary>A clip has passed the event of that name.</summary>
    public event Action<string>? EventFired;

    public RigData Data { get; private set; }

    /// <summary>Null is the rig's own look. The clips play on through a change.</summary>
    public string? Skin
    {
        get => Data.Skin;
        set
        {
            Data = Stage.Content.Rig(Data.Name, value);
            _tracks.Rebind(Data);
            InvalidateBounds();
        }
    }

    /// <summary>How fast its clips play.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>
    /// Steps a second at which its clips move on, for slow motion that nobody would see at full speed; 0, the default, moves every frame.
    /// </summary>
    /// <remarks>
    /// The steps fall on the game clock's whole fractions of a second, the same for every rig of the rate, so that rigs of one rate share
    /// their frames and the window rests between them.
    /// </remarks>
    public float StepsPerSecond { get; set; }

    protected internal override double SecondsUntilUpdate => StepsPerSecond > 0 ? Stage.Clock.SecondsUntilStep(StepsPerSecond) : 0;

    /// <summary>Becomes another rig, or this one afresh: no part is aimed, and only the rig's starting clip plays.</summary>
    [MemberNotNull(nameof(Data))]
    public void Load(string name, string? skin = null)
    {
        Data = Stage.Content.Rig(name, skin);
        _aims = [];
        _tracks.Clear();
        InvalidateBounds();
        if (Data.Start is { } start)
            Play(start, loop: true);
    }

    public bool HasClip(string clip) => Data.Clips.ContainsKey(clip);

    /// <summary>The clip that a track plays, or holds the last pose of.</summary>
    public string? ClipOn(int track = 0) => _tracks.ClipOn(track)?.Name;

    /// <summary>
    /// Replaces all that the track plays and has queued. <paramref name="onComplete"/> runs at the clip's first end, and
    /// <paramref name="onEnd"/> when the clip leaves the track: replaced, cleared, faded out or followed by another.
    /// </summary>
    /// <remarks>Tracks are numbered freely, 0, 1 to 4 and 25 up alike; a higher one overrides what it keys of those below.</remarks>
    public void Play(string clip, bool loop = false, int track = 0, Action? onComplete = null, Action? onEnd = null)
    {
        _tracks.Play(track, new TrackEntry(Data.Clip(clip), loop, onComplete, onEnd));
        IsUpdating = true;
    }

    /// <summary>
    /// Plays a clip after those of the track; a looping one gives way at the end of its loop. With a <paramref name="delay"/>, it takes
    /// over that many seconds after the clip before it began, ended or not.
    /// </summary>
    public void Queue(string clip, bool loop = false, int track = 0, Action? onComplete = null, Action? onEnd = null, float delay = 0)
    {
        _tracks.Queue(track, new TrackEntry(Data.Clip(clip), loop, onComplete, onEnd) { Delay = delay });
        IsUpdating = true;
    }

    /// <summary>
    /// Empties the track once its clips have played, or <paramref name="delay"/> seconds after the clip before it began; the pose of
    /// that clip melts into those of the tracks below over <paramref name="mix"/> seconds.
    /// </summary>
    public void QueueEmpty(int track = 0, float mix = 0, float delay = 0)
    {
        _tracks.Queue(track, new TrackEntry(null) { Mix = mix, Delay = delay });
        IsUpdating = true;
    }

    /// <summary>The names of all its clips.</summary>
    public IEnumerable<string> ClipNames => Data.Clips.Keys;

    /// <summary>Empties the track now; its pose melts into that of the tracks below.</summary>
    public void FadeOut(int track, float seconds)
    {
        _tracks.FadeOut(track, seconds);
        IsUpdating = true;
    }

    public void ClearTrack(int track) => _tracks.FadeOut(track, 0);

    public void ClearTracks() => _tracks.Clear();

    void ITrackListener.OnCue(Cue cue)
    {
        if (cue.Burst is { } burst)
            Stage.Scenes.Scene.Bursts.Add(burst, this, cue.Part == 0 ? Vector2.Zero : LocalPositionOf(cue.Part), PixelSize);
        else
            Log.Guard(EventFired, cue.Event!);
    }

    void ITrackListener.OnCompleted(Clip clip, Action? callback)
    {
        Log.Guard(callback);
        Log.Guard(Completed, clip.Name);
    }

    protected override void Update()
    {
        var seconds = Stage.Clock.DeltaTime * TimeScale;
        if (StepsPerSecond > 0)
        {
            _unstepped += seconds;
            var step = Stage.Clock.StepAt(StepsPerSecond);
            if (step == _lastStep)
                return;

            (_lastStep, seconds, _unstepped) = (step, _unstepped, 0);
        }

        _tracks.Advance(seconds);
        InvalidateBounds();

        // A trail is still drawing in after its clip has ended.
        if (_tracks.IsAtRest && !Data.HasTrails)
            IsUpdating = false;
    }
}
