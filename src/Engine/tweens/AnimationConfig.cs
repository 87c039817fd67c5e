namespace Pebblemoor.Engine;

/// <summary>The timing of one animation, as a designer sets it in a configuration file.</summary>
public sealed record AnimationConfig
{
    /// <summary>Seconds.</summary>
    public required float Duration { get; init; }

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; init; }

    /// <summary>How strong it is, in the unit of whatever it animates.</summary>
    public float Degree { get; init; }

    public Ease Easing { get; init; }
}
