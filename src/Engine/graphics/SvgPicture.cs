using SkiaSharp;
using Svg.Skia;

namespace Pebblemoor.Engine;

/// <summary>A sprite's SVG file, read afresh at each painting: that is rare, and parsed documents are large.</summary>
public sealed class SvgPicture(SpriteAsset sprite) : IPicture
{
    public Vector2 Size => sprite.Size;

    public void Paint(SKCanvas canvas)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(sprite.Path);
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{sprite.Path} holds nothing that can be drawn.");
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(Size.X / picture.CullRect.Width, Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }
}
