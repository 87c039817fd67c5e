/*
 * Turns hex text into floating-point channels by way of one packed 32-bit number, and blends or
 * multiplies colours channel by channel.
 */
using System.Globalization;

namespace Pebblemoor.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        // Null text fails the pattern too, so it ends in the same FormatException.
        if (text is not ['#', ..] || text.Length is not (7 or 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            throw new FormatException($"\"{text}\" is not a colour of the form #rrggbb or #rrggbbaa.");

        // Six digits move up a byte and gain full alpha: "#ff8000" becomes 0xff8000ff, so both
        // forms keep red at bit 24.
        var rgba = text.Length == 7 ? (bits << 8) | 0xff : bits;
        return new Color(Channel(24), Channel(16), Channel(8), Channel(0));

        float Channel(int shift) => ((rgba >> shift) & 0xff) / 255f;
    }

    /// <summary>
    /// An amount outside 0 to 1 extrapolates, as nothing is clamped.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha multiplies too, so White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
