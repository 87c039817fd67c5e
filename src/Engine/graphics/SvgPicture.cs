using SkiaSharp;
using Svg.Skia;

namespace Pebblemoor.Engine;

/// <summary>
/// A sprite's SVG file. It is read when first painted, and only its drawing commands are kept, because the parsed document is large;
/// those too can be let go while the picture is not wanted, and are read again when it is.
/// </summary>
/// <remarks>A part of a picture paints its whole's commands within its own rectangle, so that all the parts share one reading.</remarks>
public sealed class SvgPicture : IPicture
{
    private readonly SpriteAsset _sprite;
    private volatile Lazy<SKPicture>? _commands;

    public SvgPicture(SpriteAsset sprite)
    {
        _sprite = sprite;
        if (sprite.Whole is { } whole)
            Whole = new SvgPicture(whole);
        else
            _commands = new(() => Read(sprite));
    }

    /// <summary>A part of a picture that is painted already, or is to be.</summary>
    public SvgPicture(SpriteAsset part, SvgPicture whole)
    {
        if (part.Whole != whole._sprite)
            throw new ArgumentException($"{part} is no part of {whole._sprite}.", nameof(part));
        (_sprite, Whole) = (part, whole);
    }

    /// <summary>The picture whose commands a part paints; null for a whole one.</summary>
    public SvgPicture? Whole { get; }

    public Vector2 Size => _sprite.Size;

    public void Paint(SKCanvas canvas)
    {
        if (Whole is { } whole)
        {
            canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
            canvas.Translate(-_sprite.Offset.X, -_sprite.Offset.Y);
            whole.Paint(canvas);
            return;
        }

        // A painting under way keeps what it draws, even if the commands are let go meanwhile.
        var commands = _commands!.Value;
        canvas.DrawPicture(commands);
        GC.KeepAlive(commands);
    }

    /// <summary>Lets go of the drawing commands, from any thread; they are freed once no painting uses them. A part has none.</summary>
    public void Forget()
    {
        if (_commands is { IsValueCreated: true })
            _commands = new(() => Read(_sprite));
    }

    private static SKPicture Read(SpriteAsset sprite)
    {
        using var svg = new SKSvg();
        using var file = File.OpenRead(sprite.Path);
        var picture = svg.Load(file) ?? throw new InvalidDataException($"{sprite.Path} holds nothing that can be drawn.");
        using var recorder = new SKPictureRecorder();

        // Recorded shape by shape over an index of where each lies, so that a part of a large picture plays only the shapes within it.
        var canvas = recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y), useRTree: true);
        canvas.Scale(sprite.Size.X / picture.CullRect.Width, sprite.Size.Y / picture.CullRect.Height);
        svg.SkiaModel.Draw(svg.Model!, canvas);
        return recorder.EndRecording();
    }
}
