namespace Pebblemoor.Engine;

/// <summary>A piece of music or an effect as timed notes, and the mixing of them into samples.</summary>
public sealed class Score
{
    private const float LoopOverlapSeconds = 3;
    private const float SeamSeconds = 0.25f;
    private const float FadeSeconds = 0.05f;
    private const float Inaudible = 0.004f;

    internal Score()
    {
    }

    /// <summary>Seconds from the first step to the end of the last.</summary>
    public float Duration { get; internal set; }

    internal bool IsLoop { get; set; }

    internal List<Note> Notes { get; } = [];

    internal float ReverbAmount { get; set; }

    internal float PeakDecibels { get; set; } = -6;

    /// <summary>Reads a score's text; a mistake is a <see cref="FormatException"/> that names its line.</summary>
    public static Score Parse(string text, IReadOnlyDictionary<string, Patch> instruments) => new ScoreParser(instruments).Parse(text);

    /// <summary>Makes the samples in the form that <see cref="AudioClip"/> describes; the same score always gives the same ones.</summary>
    public short[] Render()
    {
        var ringing = Math.Max(Duration, Notes.Max(note => note.Start + note.Tone.RingSeconds));
        var seconds = IsLoop ? Duration + LoopOverlapSeconds : ringing + (ReverbAmount > 0 ? Reverb.Seconds * 0.6f : 0);
        var mix = new float[2 * Frames(seconds)];
        foreach (var notes in Notes.GroupBy(note => note.Tone.Essence))
        {
            var tone = notes.Key.Render();
            foreach (var note in notes)
                Add(mix, tone, note);
        }

        if (ReverbAmount > 0)
            Reverb.Apply(mix, ReverbAmount);

        var peak = mix.Max(Math.Abs);
        var audible = IsLoop ? mix.Length : Array.FindLastIndex(mix, sample => Math.Abs(sample) > peak * Inaudible) / 2 * 2;
        var kept = mix.AsSpan(0, Math.Max(audible, 2 * Frames(Duration)));
        ShapeEnd(kept);
        return Quantise(kept, peak > 0 ? MathF.Pow(10, PeakDecibels / 20) / peak : 0);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    private void Add(float[] mix, float[] tone, Note note)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var frames = mix.Length / 2;
        for (var start = Frames(note.Start); start < frames; start += IsLoop ? Frames(Duration) : frames)
        {
            var count = Math.Min(tone.Length, frames - start);
            for (var i = 0; i < count; i++)
            {
                var sample = tone[i] * note.Gain;
                mix[2 * (start + i)] += sample * left;
                mix[2 * (start + i) + 1] += sample * right;
            }
        }
    }

    // A loop ends by blending into what lies one pass earlier, where playback goes on; anything else fades to nothing.
    private void ShapeEnd(Span<float> mix)
    {
        var length = Math.Min(mix.Length, 2 * Frames(IsLoop ? SeamSeconds : FadeSeconds));
        var pass = 2 * Frames(Duration);
        for (var i = mix.Length - length; i < mix.Length; i++)
            mix[i] = float.Lerp(IsLoop ? mix[i - pass] : 0, mix[i], (float)(mix.Length - 1 - i) / length);
    }

    private static short[] Quantise(Span<float> mix, float gain)
    {
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = (short)MathF.Round(mix[i] * gain * short.MaxValue);

        return samples;
    }
}
