using System.Collections.Concurrent;

namespace Pebblemoor.Engine;

/// <summary>The sound device's end of a <see cref="Mixer"/>: everything that is playing, as one stream of samples.</summary>
public sealed class MixerOutput
{
    private const float LimiterKnee = 0.7f;

    private readonly ConcurrentQueue<Voice> _started = new();
    private readonly ConcurrentQueue<Exception> _failures = new();
    private readonly List<Voice> _voices = [];
    private Task _preloading = Task.CompletedTask;

    internal MixerOutput()
    {
    }

    /// <summary>
    /// Fills the buffer with the next interleaved stereo samples, within -1 to 1 at <see cref="Mixer.SampleRate"/>. One thread may call
    /// this while the game runs on another; it never waits and never synthesises.
    /// </summary>
    public void Read(Span<float> stereo)
    {
        while (_started.TryDequeue(out var voice))
            _voices.Add(voice);

        stereo.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].MixInto(stereo))
                _voices.RemoveAt(i);
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal Voice Start(AudioClip clip, AudioSource source)
    {
        if (!clip.IsRendered)
            Task.Run(() => Render(clip));

        var voice = new Voice(clip, source);
        _started.Enqueue(voice);
        return voice;
    }

    // One after another, so that a start-up that asks for every clip takes one core and one clip's working memory.
    internal void Preload(AudioClip clip) => _preloading = _preloading.ContinueWith(_ => Render(clip), TaskScheduler.Default);

    internal void LogFailures()
    {
        while (_failures.TryDequeue(out var failure))
            Log.Exception(failure);
    }

    private void Render(AudioClip clip)
    {
        try
        {
            clip.Render();
        }
        catch (Exception exception)
        {
            _failures.Enqueue(new InvalidOperationException($"The clip \"{clip.Name}\" could not be synthesised.", exception));
        }
    }

    private static float Limit(float sample)
    {
        const float headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), sample);
    }
}
