namespace Pebblemoor.Foundation.Audio;

/// <summary>One sound of the game; a class, because each item has its own player however alike two of them are.</summary>
public sealed class AudioItem
{
    public required string Name { get; init; }

    /// <summary>The name of a score in the audio content, such as "level/match".</summary>
    public required string Clip { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; init; } = 1;

    /// <summary>Not applied: a clip plays as its score is written.</summary>
    public float Pitch { get; init; } = 1;

    public bool IsRepeat { get; init; }

    public required AudioOutputType AudioOutputType { get; init; }
}
