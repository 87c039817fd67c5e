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
    private readonly Lock _gate = new();
    private Commands? _commands;

    public SvgPicture(SpriteAsset sprite)
    {
        _sprite = sprite;
        if (sprite.Whole is { } whole)
            Whole = new SvgPicture(whole);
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

        // A painting under way keeps what it draws, even if the commands are let go meanwhile. The file is read outside the lock, so
        // that letting go never waits for a reading.
        Commands commands;
        lock (_gate)
        {
            commands = _commands ??= new Commands(_sprite);
            commands.Painters++;
        }

        try
        {
            canvas.DrawPicture(commands.Picture.Value);
        }
        finally
        {
            lock (_gate)
            {
                if (--commands.Painters == 0 && commands != _commands)
                    commands.Free();
            }
        }
    }

    /// <summary>
    /// Lets go of the drawing commands, from any thread. Their native memory is freed soon, on another thread, or by the last painting
    /// that uses them, rather than whenever the garbage collector comes to them. A part has none.
    /// </summary>
    public void Forget()
    {
        lock (_gate)
        {
            // Freeing a large picture's commands takes a while, and the game's thread lets go of hundreds at a time.
            if (_commands is { Painters: 0 } idle)
                ThreadPool.QueueUserWorkItem(static commands => commands.Free(), idle, preferLocal: false);
            _commands = null;
        }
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

    /// <summary>One reading of the file, and how many paintings use it.</summary>
    private sealed class Commands(SpriteAsset sprite)
    {
        public Lazy<SKPicture> Picture { get; } = new(() => Read(sprite));

        public int Painters { get; set; }

        public void Free()
        {
            if (Picture.IsValueCreated)
                Picture.Value.Dispose();
        }
    }
}
