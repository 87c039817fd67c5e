namespace Pebblemoor.Engine;

/// <summary>An instrument: sine partials and bands of noise that follow the note's pitch and each die away at their own rate.</summary>
public sealed class Patch
{
    /// <summary>Hertz of a stroke that is written by the instrument's name in place of a note.</summary>
    public float Frequency { get; init; } = 440;

    /// <summary>Seconds that a note takes to swell.</summary>
    public float Attack { get; init; } = 0.003f;

    /// <summary>Seconds in which a note fades once its written length is over; without it, notes ring until they die away.</summary>
    public float? Release { get; init; }

    /// <summary>Semitones above the note at which it starts, like a drum skin that slackens.</summary>
    public float Bend { get; init; }

    /// <summary>Seconds in which about two thirds of the bend are gone.</summary>
    public float BendTime { get; init; } = 0.03f;

    /// <summary>Semitones by which the pitch wavers.</summary>
    public float Vibrato { get; init; }

    /// <summary>Hertz of the wavering.</summary>
    public float VibratoRate { get; init; } = 5;

    /// <summary>Cents by which each string of a course is out of tune; their beating is the shimmer.</summary>
    public IReadOnlyList<float> Strings { get; init; } = [0];

    public IReadOnlyList<Overtone> Partials { get; init; } = [];

    public IReadOnlyList<Overtone> Noise { get; init; } = [];
}
