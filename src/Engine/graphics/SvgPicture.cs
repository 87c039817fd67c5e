using SkiaSharp;
using Svg.Skia;

namespace Pebblemoor.Engine;

/// <summary>A sprite's SVG file. It is read once, and only its drawing commands are kept, because the parsed document is large.</summary>
/// <remarks>A part of a picture paints its whole's commands within its own rectangle, so that all the parts share one reading.</remarks>
public sealed class SvgPicture : IPicture
{
    private readonly SpriteAsset _sprite;
    private readonly Lazy<SKPicture>? _commands;
    private readonly SvgPicture? _whole;

    public SvgPicture(SpriteAsset sprite)
    {
        _sprite = sprite;
        if (sprite.Whole is { } whole)
            _whole = new SvgPicture(whole);
        else
            _commands = new(() => Read(sprite));
    }

    /// <summary>A part of a picture that is painted already, or is to be.</summary>
    public SvgPicture(SpriteAsset part, SvgPicture whole)
    {
        if (part.Whole != whole._sprite)
            throw new ArgumentException($"{part} is no part of {whole._sprite}.", nameof(part));
        (_sprite, _whole) = (part, whole);
    }

    public Vector2 Size => _sprite.Size;

    public void Paint(SKCanvas canvas)
    {
        if (_whole is null)
        {
            canvas.DrawPicture(_commands!.Value);
            return;
        }

        canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        canvas.Translate(-_sprite.Offset.X, -_sprite.Offset.Y);
        _whole.Paint(canvas);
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
