namespace Pebblemoor.Engine;

/// <summary>A tiled hall: eight damped echoes that feed one another.</summary>
internal static class Reverb
{
    /// <summary>How long the hall takes to fall by 60 decibels.</summary>
    public const float Seconds = 1.5f;

    private const float Brightness = 0.62f;
    private const float RumbleCut = 0.04f;

    // In frames; primes, so that the echoes never line up into a pitch.
    private static ReadOnlySpan<int> Delays => [601, 773, 947, 1123, 1361, 1583, 1867, 2203];

    public static void Apply(float[] stereo, float amount)
    {
        var lines = Delays.ToArray().Select(delay => new float[delay]).ToArray();
        var falls = lines.Select(line => MathF.Pow(0.001f, line.Length / (Seconds * Mixer.SampleRate))).ToArray();
        var echoes = new float[lines.Length];
        var rumble = 0f;
        for (var frame = 0; frame < stereo.Length / 2; frame++)
        {
            var input = (stereo[2 * frame] + stereo[2 * frame + 1]) / 2;
            rumble += (input - rumble) * RumbleCut;
            var sum = 0f;
            for (var i = 0; i < lines.Length; i++)
            {
                echoes[i] += (lines[i][frame % lines[i].Length] * falls[i] - echoes[i]) * Brightness;
                sum += echoes[i];
            }

            // Each echo less a quarter of their sum is a reflection, which scatters the sound without adding energy.
            for (var i = 0; i < lines.Length; i++)
            {
                lines[i][frame % lines[i].Length] = input - rumble + echoes[i] - sum / 4;
                stereo[2 * frame + i % 2] += echoes[i] * ((i & 2) == 0 ? amount : -amount) / 2;
            }
        }
    }
}
