using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Pebblemoor.Engine;

/// <summary>Text shaped, put in reading order and broken into lines, at a font size of <see cref="Em"/>.</summary>
internal sealed class TextLayout
{
    public const float Em = 100;

    // The fonts' own line spacing leaves room for stacked vowel marks, which is far too loose for a game.
    private const float LinePitch = 1.42f * Em;

    private readonly TextBlock _block;
    private readonly int[] _codePoints;

    public TextLayout(FontSet fonts, string text, bool bold, TextAlignment alignment)
    {
        _codePoints = [.. text.EnumerateRunes().Select(rune => ToPersianDigit(rune.Value))];

        // Without a Persian letter there is nothing to read from the right, and "+5" or "Sara!" would be turned round.
        var direction = _codePoints.Any(IsPersianLetter) ? TextDirection.RTL : TextDirection.LTR;
        _block = new TextBlock { FontMapper = fonts, BaseDirection = direction, Alignment = alignment };

        var face = fonts.FaceFor('ا', bold);
        var start = 0;
        for (var i = 0; i < _codePoints.Length; i++)
        {
            if (StaysInFont(_codePoints[i]) || fonts.FaceFor(_codePoints[i], bold) is var next && next == face)
                continue;
            AddRun(start..i, face, bold);
            (start, face) = (i, next);
        }

        AddRun(start.., face, bold);
    }

    public float Width => _block.MeasuredWidth;

    public int LineCount => _block.LineCount;

    /// <summary>From the first baseline to the last.</summary>
    public float BaselineSpan => (LineCount - 1) * LinePitch;

    public bool HasLetters => _codePoints.Any(codePoint => Rune.IsLetter(new Rune(codePoint)));

    public bool SplitsWord => _block.Lines.Skip(1).Any(line => _codePoints[line.Start - 1] is not (' ' or '\n' or '-' or '/'));

    public void WrapAt(float? width) => _block.MaxWidth = width;

    /// <summary>The glyphs' outlines, y down from the first baseline, and x from 0 to <see cref="Width"/>.</summary>
    public SKPath Trace()
    {
        using var outlines = new SKPathBuilder();
        var left = _block.MeasuredPadding.Left;
        foreach (var (index, line) in _block.Lines.Index())
        {
            var shift = new SKPoint(-left, index * LinePitch - line.YCoord - line.BaseLine);
            foreach (var run in line.Runs.Where(run => run.RunKind == FontRunKind.Normal))
            {
                using var font = new SKFont(run.Typeface, Em) { Hinting = SKFontHinting.None };
                for (var i = 0; i < run.Glyphs.Length; i++)
                {
                    using var glyph = font.GetGlyphPath(run.Glyphs[i]);
                    var position = run.GlyphPositions[i] + shift;
                    if (glyph is not null)
                        outlines.AddPath(glyph, position.X, position.Y);
                }
            }
        }

        return outlines.Detach();
    }

    private void AddRun(Range range, SKTypeface face, bool bold)
    {
        if (_codePoints[range] is not { Length: > 0 } run)
            return;
        var weight = bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal;
        _block.AddText(
            string.Concat(run.Select(char.ConvertFromUtf32)),
            new Style { FontFamily = face.FamilyName, FontSize = Em, FontWeight = (int)weight });
    }

    private static int ToPersianDigit(int codePoint) => codePoint switch
    {
        >= '0' and <= '9' => codePoint - '0' + '۰',
        >= '٠' and <= '٩' => codePoint - '٠' + '۰',
        _ => codePoint,
    };

    private static bool IsPersianLetter(int codePoint) => codePoint is >= 0x600 and <= 0x6ff && char.IsLetter((char)codePoint);

    // A change of font at a half-space would break the joining around it.
    private static bool StaysInFont(int codePoint) => codePoint is ' ' or '\n' or (>= 0x200b and <= 0x200f);
}
