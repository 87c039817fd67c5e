using SkiaSharp;
using Svg.Skia;

namespace Pebblemoor.Engine;

/// <summary>A sprite's SVG file. It is read once, and only its drawing commands are kept, because the parsed document is large.</summary>
public sealed class SvgPicture(SpriteAsset sprite) : IPicture
{
    private readonly Lazy<SKPicture> _commands = new(() => Read(sprite));

    public Vector2 Size => sprite.Size;

    public void Paint(SKCanvas canvas) => canvas.DrawPicture(_commands.Value);

    private static SKPicture Read(SpriteAsset sprite)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(sprite.Path);
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{sprite.Path} holds nothing that can be drawn.");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y));
        canvas.Scale(sprite.Size.X / picture.CullRect.Width, sprite.Size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return recorder.EndRecording();
    }
}
