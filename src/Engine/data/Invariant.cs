using System.Globalization;

namespace Pebblemoor.Engine;

/// <summary>Numbers written and read alike on every machine, whatever its language: a point for decimals, and no grouping.</summary>
public static class Invariant
{
    /// <summary>The shortest text that reads back as the same number, such as "12.35" or "-4.1".</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A decimal number, with an optional sign and exponent and blanks around it; false for anything else, and for no
    /// finite number.</summary>
    public static bool TryParse(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>A whole number, with an optional sign and blanks around it.</summary>
    public static bool TryParse(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Rounds to some decimals, a half to the even neighbour: 2.5 to 2, 3.5 to 4, 0.125 to 0.12. The value is taken as it is stored,
    /// so 12.345, which is a hair above 12.345 as a float, goes to 12.35.
    /// </summary>
    public static float RoundHalfToEven(float value, int decimals = 0) => (float)Math.Round(value, decimals, MidpointRounding.ToEven);
}
