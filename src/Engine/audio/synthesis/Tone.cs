namespace Pebblemoor.Engine;

/// <summary>What an instrument sounds for one note, sliding from one frequency in hertz to another over its written seconds.</summary>
internal readonly record struct Tone(Patch Patch, float From, float To, float Seconds)
{
    private const float LongestRing = 4;
    private const float HighestFrequency = Mixer.SampleRate * 0.42f;
    private const int Block = 16;

    public float RingSeconds => Patch.Release is { } release
        ? Seconds + release
        : Math.Min(LongestRing, Patch.Partials.Concat(Patch.Noise).Max(overtone => overtone.Decay) ?? LongestRing);

    /// <summary>The same sound without a length that makes no difference to it, so that equal sounds are synthesised once.</summary>
    public Tone Essence => Patch.Release is null && From == To ? this with { Seconds = 1 } : this;

    public float[] Render()
    {
        var samples = new float[(int)(RingSeconds * Mixer.SampleRate)];
        var frequencies = new float[samples.Length / Block + 1];
        for (var i = 0; i < frequencies.Length; i++)
            frequencies[i] = FrequencyAt((float)i * Block / Mixer.SampleRate);

        foreach (var cents in Patch.Strings)
        {
            foreach (var partial in Patch.Partials)
                AddSine(samples, frequencies, partial, MathF.Pow(2, cents / 1200));
        }

        foreach (var band in Patch.Noise)
            AddNoise(samples, frequencies, band);

        var attack = Math.Max(1, Patch.Attack * Mixer.SampleRate);
        var release = Math.Max(1, (Patch.Release ?? RingSeconds / 4) * Mixer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Smooth(i / attack) * Smooth((samples.Length - 1 - i) / release);

        return samples;
    }

    private float FrequencyAt(float time)
    {
        // A player lets a long note settle before shaking it.
        var vibrato = Patch.Vibrato * Smooth(time * Patch.VibratoRate / 3) * MathF.Sin(MathF.Tau * Patch.VibratoRate * time);
        var bend = Patch.Bend * MathF.Exp(-time / Patch.BendTime);
        return From * MathF.Pow(To / From, Math.Min(1, time / Seconds)) * MathF.Pow(2, (vibrato + bend) / 12);
    }

    // A point turning about the origin gives a sine for four multiplications a sample.
    private void AddSine(float[] samples, float[] frequencies, Overtone partial, float detune)
    {
        var fall = FallPerSample(partial);
        double x = partial.Level / Patch.Strings.Count;
        double y = 0;
        for (var start = 0; start < samples.Length && x * x + y * y > 1e-10; start += Block)
        {
            var frequency = frequencies[start / Block] * partial.Ratio * detune;
            if (frequency > HighestFrequency)
                continue;

            var (sin, cos) = Math.SinCos(Math.Tau * frequency / Mixer.SampleRate);
            for (var i = start; i < start + Block && i < samples.Length; i++)
            {
                (x, y) = ((x * cos - y * sin) * fall, (x * sin + y * cos) * fall);
                samples[i] += (float)y;
            }
        }
    }

    // White noise through a state-variable band-pass, which stays stable while it sweeps, and a low-pass that takes off the hiss above it.
    private void AddNoise(float[] samples, float[] frequencies, Overtone band)
    {
        var dice = new Random((int)(From * band.Ratio));
        var fall = FallPerSample(band);
        double level = band.Level;
        double first = 0, second = 0, smoothed = 0;
        for (var start = 0; start < samples.Length && level > 1e-5; start += Block)
        {
            var slope = Math.Tan(Math.PI * Math.Min(frequencies[start / Block] * band.Ratio, HighestFrequency) / Mixer.SampleRate);
            var feedback = 1 / (1 + slope * (slope + 1 / band.Resonance));
            var evenLoudness = 1 / Math.Sqrt(slope * band.Resonance);
            var smoothing = 1 - Math.Exp(-4 * slope);
            for (var i = start; i < start + Block && i < samples.Length; i++)
            {
                var passed = feedback * (first + slope * (dice.NextDouble() * 2 - 1 - second));
                first = 2 * passed - first;
                second += 2 * slope * passed;
                smoothed += (passed - smoothed) * smoothing;
                samples[i] += (float)(smoothed * evenLoudness * level);
                level *= fall;
            }
        }
    }

    private static double FallPerSample(Overtone overtone) =>
        overtone.Decay is { } decay ? Math.Pow(0.001, 1.0 / (decay * Mixer.SampleRate)) : 1;

    private static float Smooth(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);
}
