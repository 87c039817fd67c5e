using SkiaSharp;
using Topten.RichTextKit;

namespace Pebblemoor.Engine;

/// <summary>Sets text in a box: it wraps, then shrinks until all of it is inside, and is centred on its glyphs.</summary>
public sealed class Typesetter(FontSet fonts)
{
    private const float ShrinkStep = 0.95f;

    private readonly Band _letters = Measure(fonts, "ابر");
    private readonly Band _digits = Measure(fonts, "123456789");

    /// <param name="text">In logical order, with digits of any form.</param>
    /// <param name="style">The look, and the font size before any shrinking.</param>
    /// <param name="box">In the same units as the style.</param>
    public TextPicture Set(string text, TextStyle style, Vector2 box)
    {
        var (alignment, side) = style.Align switch
        {
            TextAlign.Left => (TextAlignment.Left, -1),
            TextAlign.Right => (TextAlignment.Right, 1),
            _ => (TextAlignment.Center, 0),
        };
        var layout = new TextLayout(fonts, text, style.IsBold, alignment);
        var band = layout.HasLetters ? _letters : _digits;
        var outline = style.OutlineWidth / style.FontSize * TextLayout.Em;
        box = Vector2.Max(box, new Vector2(style.FontSize / TextLayout.Em));

        var scale = style.FontSize / TextLayout.Em;
        if (style.Wraps)
            scale = Wrap(layout, box, scale, outline, band);
        else
            layout.WrapAt(layout.Width + 1);

        // The band, not the ink, is centred, so that a counter stays put as its digits change and neighbours share a baseline.
        var glyphs = layout.Trace();
        var frame = new SKRect(0, band.Top, layout.Width, band.Bottom + layout.BaselineSpan);
        var reach = SKRect.Inflate(glyphs.IsEmpty ? frame : SKRect.Union(frame, glyphs.TightBounds), outline, outline);
        scale = Math.Min(scale, Math.Min(box.X / reach.Width, box.Y / reach.Height));

        var slack = Vector2.Max(Vector2.Zero, (box / scale - new Vector2(reach.Width, reach.Height)) / 2);
        var x = side * slack.X - reach.MidX;
        var y = (style.HangsFromTop ? -slack.Y : Math.Clamp(reach.MidY - frame.MidY, -slack.Y, slack.Y)) - reach.MidY;
        glyphs.Transform(SKMatrix.CreateScaleTranslation(scale, scale, x * scale, y * scale));
        return new TextPicture(glyphs, style, scale * TextLayout.Em, layout.LineCount);
    }

    /// <summary>Breaks the lines for the largest scale at which they fit with every word whole, and returns that scale.</summary>
    private static float Wrap(TextLayout layout, Vector2 box, float scale, float outline, Band band)
    {
        for (var unwrapped = layout.Width; ; scale *= ShrinkStep)
        {
            var room = box / scale - new Vector2(2 * outline);
            if (room.X < TextLayout.Em && room.X <= unwrapped)
                continue;
            layout.WrapAt(room.X);
            if (room.X > unwrapped)
                return scale;
            if (layout.SplitsWord || layout.BaselineSpan + band.Bottom - band.Top > room.Y)
                continue;
            Balance(layout, room.X);
            return scale;
        }
    }

    /// <summary>Narrows the lines as far as takes no more of them, so that no word is left alone on the last.</summary>
    private static void Balance(TextLayout layout, float width)
    {
        var lines = layout.LineCount;
        for (; width > TextLayout.Em; width *= ShrinkStep)
        {
            layout.WrapAt(width * ShrinkStep);
            if (layout.LineCount > lines || layout.SplitsWord)
                break;
        }

        layout.WrapAt(width);
    }

    private static Band Measure(FontSet fonts, string sample)
    {
        using var glyphs = new TextLayout(fonts, sample, bold: true, TextAlignment.Left).Trace();
        return new Band(glyphs.TightBounds.Top, glyphs.TightBounds.Bottom);
    }

    /// <summary>How far typical glyphs reach from the baseline, y down.</summary>
    private readonly record struct Band(float Top, float Bottom);
}
