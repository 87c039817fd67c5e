namespace Pebblemoor.Foundation.Audio;

/// <summary>The mixer's levels, in decibels, while music and sound are switched on.</summary>
public sealed record AudioConfigs
{
    public required float MusicMaxVolume { get; init; }
    public required float SFXMaxVolume { get; init; }
    public required float VoiceMaxVolume { get; init; }

    /// <summary>Seconds that stopped music takes to fade, and a group to reach a new level.</summary>
    public required float AudioFadeOutDuration { get; init; }
}
