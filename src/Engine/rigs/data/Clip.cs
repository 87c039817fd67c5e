namespace Pebblemoor.Engine;

/// <summary>One named animation of a rig.</summary>
public sealed class Clip
{
    public required string Name { get; init; }

    /// <summary>Seconds.</summary>
    public required float Length { get; init; }

    internal Channel[] Channels { get; init; } = [];

    /// <summary>In order of time.</summary>
    internal Cue[] Cues { get; init; } = [];
}

/// <summary>A moment of a clip: an event for the game, or a burst thrown from a part.</summary>
internal sealed record Cue(float Time, string? Event, Burst? Burst = null, int Part = 0);
