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

    public Clip? ClipOn(int track) => Find(track)?.Playing.Clip;

    public void Play(int track, Clip clip, bool loop, Action? onComplete)
    {
        var target = Open(track);
        target.Waiting?.Clear();
        Begin(target, new Entry(clip, loop, onComplete), _now);
    }

    /// <summary>Lines a clip up behind the others of the track; no clip empties the track when its turn comes.</summary>
    public void Queue(int track, Clip? clip, bool loop, Action? onComplete)
    {
        var target = Open(track);
        var entry = new Entry(clip, loop, onComplete);
        if (target.IsOver && target.Waiting is not { Count: > 0 })
            Begin(target, entry, _now);
        else
            (target.Waiting ??= []).Enqueue(entry);
    }

    /// <summary>Ends the track's clip without completing it; its pose gives way over <paramref name="seconds"/>.</summary>
    public void FadeOut(int track, float seconds)
    {
        if (Find(track) is not { } target)
            return;

        var leaving = target.Playing;
        var start = target.Start;
        target.Waiting?.Clear();
        Begin(target, default, _now);
        if (seconds <= 0 || leaving.Clip is null)
            return;

        target.Fading = new Fade(leaving with { OnComplete = null }, start, _now + seconds, seconds);
        _lastFadeEnd = Math.Max(_lastFadeEnd, _now + seconds);
    }

    public void Clear()
    {
        foreach (var track in _tracks)
        {
            track.Waiting?.Clear();
            Begin(track, default, _now);
        }
    }

    /// <summary>Carries on with the same clips of another skin.</summary>
    public void Rebind(RigData data)
    {
        foreach (var track in _tracks)
        {
            track.Playing = InSkin(track.Playing);
            track.Fading = null;
            for (var left = track.Waiting?.Count ?? 0; left > 0; left--)
                track.Waiting!.Enqueue(InSkin(track.Waiting.Dequeue()));
        }

        Entry InSkin(Entry entry) => entry.Clip is null ? entry : entry with { Clip = data.Clip(entry.Clip.Name) };
    }

    public void Advance(float seconds)
    {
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

    private static void Apply(Span<Vector4> values, Entry entry, double elapsed, float weight)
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
        var (clip, loop, onComplete) = track.Playing;
        if (track.NextCue < clip!.Cues.Length)
        {
            listener.OnCue(clip.Cues[track.NextCue++]);
            return;
        }

        var end = track.Due;
        if (track.Waiting is { Count: > 0 } waiting)
        {
            Begin(track, waiting.Dequeue(), end);
            while (track.IsOver && waiting.Count > 0)
                Begin(track, waiting.Dequeue(), end);
        }
        else if (loop && clip.Length > 0)
        {
            Begin(track, new Entry(clip, loop, null), end);
        }
        else
        {
            track.Playing = new Entry(clip, loop, null);
            track.IsOver = true;
        }

        listener.OnCompleted(clip, onComplete);
    }

    private void Begin(Track track, Entry entry, double start)
    {
        track.Playing = entry;
        track.Start = start;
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

    private readonly record struct Entry(Clip? Clip, bool Loop, Action? OnComplete);

    private sealed record Fade(Entry Entry, double Start, double End, float Seconds);

    private sealed class Track(int number)
    {
        public int Number => number;

        public Entry Playing { get; set; }

        public Queue<Entry>? Waiting { get; set; }

        public Fade? Fading { get; set; }

        public double Start { get; set; }

        public int NextCue { get; set; }

        public bool IsOver { get; set; } = true;

        public double Due => IsOver || Playing.Clip is not { } clip
            ? double.PositiveInfinity
            : Start + (NextCue < clip.Cues.Length ? clip.Cues[NextCue].Time : clip.Length);
    }
}
