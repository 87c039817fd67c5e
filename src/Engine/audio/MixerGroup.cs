namespace Pebblemoor.Engine;

/// <summary>A set of sources that share one level, applied on top of the parent group's.</summary>
public sealed class MixerGroup(string path, MixerGroup? parent)
{
    public string Path => path;

    /// <summary>In decibels: 0 leaves the sound as it is, and <see cref="Mixer.Silence"/> or less mutes it.</summary>
    public float Level { get; set; }

    internal float Gain => Level <= Mixer.Silence ? 0 : MathF.Pow(10, Level / 20) * (parent?.Gain ?? 1);
}
