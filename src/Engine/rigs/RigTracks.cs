namespace Pebblemoor.Engine;

/// <summary>What hears a rig's tracks.</summary>
internal interface ITrackListener
{
    void OnCue(Cue cue);

    void OnCompleted(Clip clip, Action? callback);
}

/// <summary>
/// The clocks of a rig: which clip each track plays and what waits behind it. It knows when the next cue or ending is due, so a frame in
/// which nothing happens costs one addition and one comparison.
/// </summary>
internal sealed class RigTracks(ITrackListener listener)
{
    private readonly List<Track> _tracks = [];
    private double _now;
    private double _due = double.PositiveInfinity;
    private double _lastFadeEnd;

    /// <summary>No pose will change and nothing will be told until another clip is begun.</summary>
    public bool IsAtRest => double.IsPositiveInfinity(_due) && _now >= _lastFadeEnd;

    /// <summary>Counts the changes to what the tracks play and how far they are, so that a pose that none has changed is kept.</summary>
    public long Version { get; private set; }

    public Clip? ClipOn(int track) => Find(track)?.Playing.Clip;

    public void Play(int track, TrackEntry entry)
    {
        Version++;
        var target = Open(track);
        target.Waiting?.Clear();
        Log.Guard(Switch(target, entry, _now));
    }

    /// <summary>Lines an entry up behind the others of the track; one without a clip empties the track when its turn comes.</summary>
    public void Queue(int track, TrackEntry entry)
    {
        Version++;
        var target = Open(track);
        var isFree = target.IsOver && target.Waiting is not { Count: > 0 };

        // A delay that has passed already counts from now, so that a mix that follows it is seen whole.
        if (entry.Delay > 0 && target.Waiting is not { Count: > 0 } && target.EntryStart + entry.Delay < _now)
            entry = entry with { Delay = (float)(_now - target.EntryStart) };

        if (isFree && (entry.Delay <= 0 || target.EntryStart + entry.Delay <= _now))
        {
            Log.Guard(Switch(target, entry, _now));
            return;
        }

        (target.Waiting ??= []).Enqueue(entry);
        _due = Math.Min(_due, target.Due);
    }

    /// <summary>Ends the track's clip without completing it; its pose gives way over <paramref name="seconds"/>.</summary>
    public void FadeOut(int track, float seconds)
    {
        Version++;
        if (Find(track) is not { } target)
            return;

        target.Waiting?.Clear();
        Log.Guard(Switch(target, new TrackEntry(null) { Mix = seconds }, _now));
    }

    public void Clear()
    {
        Version++;
        Action? ended = null;
        foreach (var track in _tracks)
        {
            track.Waiting?.Clear();
            ended += Switch(track, default, _now);
        }

        Log.Guard(ended);
    }

    /// <summary>Carries on with the same clips of another skin.</summary>
    public void Rebind(RigData data)
    {
        Version++;
        foreach (var track in _tracks)
        {
            track.Playing = InSkin(track.Playing);
            track.Fading = null;
            for (var left = track.Waiting?.Count ?? 0; left > 0; left--)
                track.Waiting!.Enqueue(InSkin(track.Waiting.Dequeue()));
        }

        TrackEntry InSkin(TrackEntry entry) => entry.Clip is null ? entry : entry with { Clip = data.Clip(entry.Clip.Name) };
    }

    public void Advance(float seconds)
    {
        Version++;
        _now += seconds;

        // Strictly before now: a clip begun by a callback waits for the next frame, however short it is.
        while (_due < _now)
        {
            Track? first = null;
            foreach (var track in _tracks)
            {
                if (track.Due < (first?.Due ?? double.PositiveInfinity))
                    first = track;
            }

            _due = first?.Due ?? double.PositiveInfinity;
            if (first is not null && _due < _now)
                Step(first);
        }

        // A listener told of an event on the way may have posed the rig before the tracks were through.
        Version++;
    }

    /// <summary>Lays the tracks, as they were <paramref name="ago"/> seconds back in their present clips, over a pose's values.</summary>
    public void Apply(Span<Vector4> values, float ago)
    {
        foreach (var track in _tracks)
        {
            if (track.Playing.Clip is not null)
                Apply(values, track.Playing, _now - ago - track.Start, 1);
            else if (track.Fading is { } fade && fade.End > _now)
                Apply(values, fade.Entry, _now - ago - fade.Start, (float)(fade.End - _now) / fade.Seconds);
        }
    }

    private static void Apply(Span<Vector4> values, TrackEntry entry, double elapsed, float weight)
    {
        var clip = entry.Clip!;
        var time = (float)(entry.Loop && clip.Length > 0 ? (elapsed + clip.Length) % clip.Length : Math.Clamp(elapsed, 0, clip.Length));
        foreach (var channel in clip.Channels)
        {
            var blends = weight < 1 && channel.Slot % Channel.SlotsPerPart != (int)PartProperty.Sprite;
            values[channel.Slot] = blends ? Vector4.Lerp(values[channel.Slot], channel.Sample(time), weight) : channel.Sample(time);
        }
    }

    // The track is moved on before anyone is told, because a listener may replace its clip, queue behind it or throw.
    private void Step(Track track)
    {
        if (track.HandOver <= track.OwnDue)
        {
            Log.Guard(TakeNext(track, track.HandOver));
            return;
        }

        var playing = track.Playing;
        var clip = playing.Clip!;
        if (track.NextCue < clip.Cues.Length)
        {
            listener.OnCue(clip.Cues[track.NextCue++]);
            return;
        }

        var end = track.OwnDue;
        Action? ended = null;
        if (track.Waiting is { Count: > 0 } waiting && waiting.Peek().Delay <= 0)
        {
            ended = TakeNext(track, end);
        }
        else if (playing.Loop && clip.Length > 0)
        {
            Begin(track, playing with { OnComplete = null }, end, isNew: false);
        }
        else
        {
            track.Playing = playing with { OnComplete = null };
            track.IsOver = true;
            _due = Math.Min(_due, track.Due);
        }

        listener.OnCompleted(clip, playing.OnComplete);
        Log.Guard(ended);
    }

    /// <summary>Begins the next entry that waits, and after an empty one those that need no delay.</summary>
    private Action? TakeNext(Track track, double at)
    {
        var waiting = track.Waiting!;
        var ended = Switch(track, waiting.Dequeue(), at);
        while (track.IsOver && waiting.Count > 0 && waiting.Peek().Delay <= 0)
            ended += Switch(track, waiting.Dequeue(), at);
        return ended;
    }

    /// <summary>Makes the entry the track's own, and returns what to tell of the one that it replaces.</summary>
    private Action? Switch(Track track, TrackEntry entry, double at)
    {
        var (leaving, leavingStart) = (track.Playing, track.Start);
        Begin(track, entry, at, isNew: true);
        if (leaving.Clip is null)
            return null;

        if (entry.Clip is null && entry.Mix > 0)
        {
            track.Fading = new Fade(leaving with { OnComplete = null }, leavingStart, at + entry.Mix, entry.Mix);
            _lastFadeEnd = Math.Max(_lastFadeEnd, at + entry.Mix);
        }

        return leaving.OnEnd;
    }

    private void Begin(Track track, TrackEntry entry, double start, bool isNew)
    {
        track.Playing = entry;
        track.Start = start;
        if (isNew)
            track.EntryStart = start;
        track.NextCue = 0;
        track.IsOver = entry.Clip is null;
        track.Fading = null;
        _due = Math.Min(_due, track.Due);
    }

    private Track? Find(int number)
    {
        foreach (var track in _tracks)
        {
            if (track.Number == number)
                return track;
        }

        return null;
    }

    private Track Open(int number)
    {
        if (Find(number) is { } known)
            return known;

        var track = new Track(number);
        _tracks.Add(track);
        _tracks.Sort((a, b) => a.Number - b.Number);
        return track;
    }

    private sealed record Fade(TrackEntry Entry, double Start, double End, float Seconds);

    private sealed class Track(int number)
    {
        public int Number => number;

        public TrackEntry Playing { get; set; }

        public Queue<TrackEntry>? Waiting { get; set; }

        public Fade? Fading { get; set; }

        /// <summary>When the present pass of the clip began: a loop begins anew.</summary>
        public double Start { get; set; }

        /// <summary>When the entry itself began, which a delayed entry behind it counts from.</summary>
        public double EntryStart { get; set; }

        public int NextCue { get; set; }

        public bool IsOver { get; set; } = true;

        /// <summary>When the entry's next cue or its end is due.</summary>
        public double OwnDue => IsOver || Playing.Clip is not { } clip
            ? double.PositiveInfinity
            : Start + (NextCue < clip.Cues.Length ? clip.Cues[NextCue].Time : clip.Length);

        /// <summary>When a delayed entry behind this one takes over, whether or not it has ended.</summary>
        public double HandOver => Waiting is { Count: > 0 } waiting && waiting.Peek().Delay > 0
            ? EntryStart + waiting.Peek().Delay
            : double.PositiveInfinity;

        public double Due => Math.Min(OwnDue, HandOver);
    }
}

/// <summary>A clip on a track, or none for an empty track, and what to call when it completes and when it leaves the track.</summary>
internal readonly record struct TrackEntry(Clip? Clip, bool Loop = false, Action? OnComplete = null, Action? OnEnd = null)
{
    /// <summary>For an empty entry: seconds over which the pose of the clip before it melts away.</summary>
    public float Mix { get; init; }

    /// <summary>Seconds after the entry before it began at which it takes over; 0 or less waits for that entry's end.</summary>
    public float Delay { get; init; }
}
