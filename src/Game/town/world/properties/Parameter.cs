namespace Pebblemoor.Town.World.Properties;

/// <summary>A displayed value within a range, with the value that an upgrade would bring; nothing in the game makes one yet.</summary>
public struct Parameter(ParameterDetails details)
{
    public IconTitle Title { get; set; } = details.Title;

    public string DescriptionKey { get; set; } = details.DescriptionKey;

    public float CurrentValue { get; set; }

    public float UpgradeValue { get; set; }

    public float MinValue { get; set; }

    public float MaxValue { get; set; }

    public bool HasNumbericValue { get; set; } = true;

    public string TextualValue { get; set; } = "";

    public readonly float CurrentValuePercentContinuous => Fraction(CurrentValue);

    public readonly float UpgradeValuePercentContinuous => Fraction(UpgradeValue);

    /// <summary>The fraction in whole segments, a half going to the even neighbour.</summary>
    public readonly int GetCurrentValuePercentDiscrete(int segmentCount) => Segments(CurrentValuePercentContinuous, segmentCount);

    public readonly int GetUpgradeValuePercentDiscrete(int segmentCount) => Segments(UpgradeValuePercentContinuous, segmentCount);

    private static int Segments(float fraction, int count) => (int)Math.Round(fraction * count, MidpointRounding.ToEven);

    private readonly float Fraction(float value) => MinValue < MaxValue ? (value - MinValue) / (MaxValue - MinValue) : 0;
}
