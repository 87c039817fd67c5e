using SkiaSharp;
using Svg.Skia;

namespace Pebblemoor.Engine;

/// <summary>
/// A sprite's SVG file. It is read when first painted, and only its drawing commands are kept, because the parsed document is large;
/// those too can be let go while the picture is not wanted, and are read again when it is.
/// </summary>
public sealed class SvgPicture(SpriteAsset sprite) : IPicture
{
    private volatile Lazy<SKPicture> _commands = new(() => Read(sprite));

    public Vector2 Size => sprite.Size;

    public void Paint(SKCanvas canvas)
    {
        // A painting under way keeps what it draws, even if the commands are let go meanwhile.
        var commands = _commands.Value;
        canvas.DrawPicture(commands);
        GC.KeepAlive(commands);
    }

    /// <summary>Lets go of the drawing commands, from any thread; they are freed once no painting uses them.</summary>
    public void Forget()
    {
        if (_commands.IsValueCreated)
            _commands = new(() => Read(sprite));
    }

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
