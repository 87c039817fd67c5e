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

    private static readonly string[] Preferred =
        ["Vazirmatn", "Noto Sans Arabic", "Segoe UI", "Geeza Pro", "Noto Sans", "Helvetica Neue", "DejaVu Sans"];

    /// <exception cref="MissingFontException">None of the families is installed and writes Persian.</exception>
    public static FontSet FromSystem() => FromSystem(Environment.GetEnvironmentVariable(OverrideVariable));

    /// <param name="named">The value of <see cref="OverrideVariable"/>; the preferred families when it is empty.</param>
    /// <exception cref="MissingFontException">None of the families is installed and writes Persian.</exception>
    public static FontSet FromSystem(string? named)
    {
        if (named is not { Length: > 0 })
            return new FontSet(Preferred);
        try
        {
            return new FontSet(named.Split(',', StringSplitOptions.TrimEntries));
        }
        catch (MissingFontException)
        {
            // The machine may well have a font; the variable only named none of them.
            var families = named.Split(',', StringSplitOptions.TrimEntries);
            throw MissingFontException.NoneNamed(OverrideVariable, families, Describe, Usable(), Preferred);
        }
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Faces(style.FontWeight >= (int)SKFontStyleWeight.Bold).First(face => face.FamilyName == style.FontFamily);

    /// <summary>The first font that has the character, or the Persian one if none has.</summary>
    internal SKTypeface FaceFor(int codePoint, bool bold) => Array.Find(Faces(bold), face => Has(face, codePoint)) ?? Faces(bold)[0];

    private SKTypeface[] Faces(bool bold) => bold ? _bold : _regular;

    private static SKTypeface[] Find(IReadOnlyList<string> families, SKFontStyle style)
    {
        var faces = families.Select(family => Match(family, style)).OfType<SKTypeface>().ToList();
        var persian = faces.Find(WritesPersian) ?? throw MissingFontException.NoneInstalled(families);
        return [persian, .. faces.Where(face => face != persian)];
    }

    /// <summary>The installed family of that name; the system may answer with a substitute for one that it lacks.</summary>
    private static SKTypeface? Match(string family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style) is { } face && face.FamilyName == family ? face : null;

    private static bool WritesPersian(SKTypeface face) => PersianSample.All(letter => Has(face, letter));

    private static string Describe(string family) => Match(family, SKFontStyle.Normal) switch
    {
        null => $"\"{family}\" is not installed",
        var face when !WritesPersian(face) => $"\"{family}\" is installed but has no Persian letters",
        _ => $"\"{family}\" writes Persian",
    };

    private static List<string> Usable() =>
        [.. Preferred.Where(family => Match(family, SKFontStyle.Normal) is { } face && WritesPersian(face))];

    private static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }
}
