namespace Pebblemoor.Engine;

/// <summary>A sound whose length is known at once and whose samples are made only when a sound device needs them.</summary>
/// <param name="name">The name under which content refers to it.</param>
/// <param name="duration">Seconds of one pass, not counting what rings on after it.</param>
/// <param name="render">
/// Makes interleaved stereo samples at <see cref="Mixer.SampleRate"/>. They may run past <paramref name="duration"/>: a looping source
/// plays to their end and then steps back by one duration, so the echo of the last notes lies over the first ones.
/// </param>
public sealed class AudioClip(string name, float duration, Func<short[]> render)
{
    private readonly Lazy<short[]> _samples = new(render);

    public string Name => name;

    public float Duration => duration;

    public bool IsRendered => _samples.IsValueCreated;

    /// <summary>Returns the samples, synthesising them on the calling thread the first time.</summary>
    public short[] Render() => _samples.Value;
}
