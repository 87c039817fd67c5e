using SkiaSharp;
using Topten.RichTextKit;

namespace Pebblemoor.Engine;

/// <summary>The system fonts that text is set in: the best one that writes Persian, then others for the characters it lacks.</summary>
public sealed class FontSet : FontMapper
{
    /// <summary>The environment variable that replaces the preferred families with its own, separated by commas.</summary>
    public const string OverrideVariable = "PEBBLEMOOR_FONTS";

    private const string PersianSample = "اپچژگکی۰۴";

    private readonly SKTypeface[] _regular;
    private readonly SKTypeface[] _bold;

    /// <exception cref="MissingFontException">None of the families is installed and writes Persian.</exception>
    public FontSet(params IReadOnlyList<string> families)
    {
        _regular = Find(families, SKFontStyle.Normal);
        _bold = Find(families, SKFontStyle.Bold);
    }

    public static FontSet FromSystem() => Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } families
        ? new FontSet(families.Split(',', StringSplitOptions.TrimEntries))
        : new FontSet("Vazirmatn", "Noto Sans Arabic", "Segoe UI", "Geeza Pro", "Noto Sans", "Helvetica Neue", "DejaVu Sans");

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Faces(style.FontWeight >= (int)SKFontStyleWeight.Bold).First(face => face.FamilyName == style.FontFamily);

    /// <summary>The first font that has the character, or the Persian one if none has.</summary>
    internal SKTypeface FaceFor(int codePoint, bool bold) => Array.Find(Faces(bold), face => Has(face, codePoint)) ?? Faces(bold)[0];

    private SKTypeface[] Faces(bool bold) => bold ? _bold : _regular;

    private static SKTypeface[] Find(IReadOnlyList<string> families, SKFontStyle style)
    {
        // The system may answer with a substitute for a family that it lacks.
        var faces = families
            .Select(family => SKFontManager.Default.MatchFamily(family, style) is { } face && face.FamilyName == family ? face : null)
            .OfType<SKTypeface>()
            .ToList();
        var persian = faces.Find(face => PersianSample.All(letter => Has(face, letter))) ?? throw new MissingFontException(families);
        return [persian, .. faces.Where(face => face != persian)];
    }

    private static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }
}
