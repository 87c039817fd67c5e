using SkiaSharp;

namespace Pebblemoor.Engine;

/// <summary>Text that has been fitted to its box, as outlines ready to be painted.</summary>
public sealed class TextPicture : IPicture
{
    private readonly SKPath _glyphs;
    private readonly TextStyle _style;

    internal TextPicture(SKPath glyphs, TextStyle style, float fontSize, int lineCount)
    {
        _glyphs = glyphs;
        _style = style;
        FontSize = fontSize;
        LineCount = lineCount;
        var ink = glyphs.TightBounds;
        Ink = Rect.Around(new Vector2(ink.MidX, -ink.MidY), new Vector2(ink.Width, ink.Height) + new Vector2(2 * OutlineWidth));
    }

    /// <summary>The style's size, or less if the text had to shrink.</summary>
    public float FontSize { get; }

    public int LineCount { get; }

    /// <summary>What the glyphs and their outline cover, y up from the centre of the box.</summary>
    public Rect Ink { get; }

    public Vector2 Size => Ink.Size + new Vector2(2 * Margin);

    // Room for the anti-aliased edge.
    private float Margin => FontSize / 12;

    private float OutlineWidth => _style.OutlineWidth * FontSize / _style.FontSize;

    public void Paint(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Margin - Ink.Min.X, Margin + Ink.Max.Y);
        if (OutlineWidth > 0)
        {
            using var outline = Brush(_style.OutlineColor);
            outline.Style = SKPaintStyle.Stroke;
            outline.StrokeWidth = 2 * OutlineWidth;
            outline.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(_glyphs, outline);
        }

        using var fill = Brush(_style.Color);
        canvas.DrawPath(_glyphs, fill);
    }

    private static SKPaint Brush(Color color) => new() { IsAntialias = true, ColorF = new SKColorF(color.R, color.G, color.B, color.A) };
}
