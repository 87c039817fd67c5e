namespace Pebblemoor.Engine;

/// <summary>One sine or one band of noise in a <see cref="Patch"/>.</summary>
public sealed class Overtone
{
    /// <summary>Its frequency as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>Its amplitude, 1 being full.</summary>
    public float Level { get; init; } = 1;

    /// <summary>Seconds in which it falls by 60 decibels; without it, it holds.</summary>
    public float? Decay { get; init; }

    /// <summary>How narrow a band of noise is: 1 is a hiss, 20 nearly a whistle.</summary>
    public float Resonance { get; init; } = 1;
}
