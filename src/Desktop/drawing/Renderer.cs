using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Draws a <see cref="DrawList"/>, sharp at any size. Drawing needs an open <see cref="Window"/>.</summary>
public sealed class Renderer : IDisposable
{
    private const int RestFrames = 6;
    private const int FramesBetweenEvictions = 120;
    private const float SmallestLegibleFont = 24;

    // In octaves. A sprite bears a little stretching unseen; text is sharp only pixel for pixel.
    private const float SpriteTolerance = 0.12f;
    private const float TextTolerance = 0.004f;

    // A picture that is painted ahead gets at most this many pixels: a scene's backdrop is only a draft until it is shown.
    private const float DraftPixels = 130_000;

    // Light is soft, so it is never painted at more than this many times its natural size, however far it swells.
    private const float LargestLightScale = 1.5f;

    private readonly Task<Typesetter> _typesetter = Task.Run(() => new Typesetter(FontSet.FromSystem()));
    private readonly Painter _painter = new();
    private readonly TextureStore _textures;
    private readonly RasterCache _spriteRasters;
    private readonly RasterCache _textRasters;
    private readonly Dictionary<SpriteAsset, SvgPicture> _sprites = [];
    private readonly Dictionary<(string Text, TextStyle Style, Vector2 Box), TextPicture> _texts = [];
    private readonly List<Quad> _frontToBack = [];
    private readonly QuadBatch _batch = new();
    private long _frame;

    /// <param name="takesStills">Every frame is drawn as if all in it had come to rest.</param>
    public Renderer(bool takesStills = false)
    {
        _textures = new TextureStore(_painter);
        _spriteRasters = new RasterCache(_painter.PaintSoon, SpriteTolerance, takesStills ? 0 : RestFrames);
        _textRasters = new RasterCache(_painter.PaintSoon, TextTolerance, takesStills ? 0 : RestFrames);
    }

    /// <summary>Has a sprite painted in the background for a window of this scale, so that no frame will have to wait for it.</summary>
    /// <param name="sprite">Painted after those that were named before it.</param>
    /// <param name="scale">Window pixels to one design pixel.</param>
    /// <param name="isDraft">Kept for good, but coarse if it is large.</param>
    public void PaintAhead(SpriteAsset sprite, float scale, bool isDraft)
    {
        if (isDraft)
            scale = Math.Min(scale, MathF.Sqrt(DraftPixels / (sprite.Size.X * sprite.Size.Y)));
        var raster = new Raster(PictureOf(sprite), new Vector2(scale)) { IsKept = isDraft };
        _spriteRasters.Add(raster);
        _painter.PaintAhead(raster);
    }

    public void Draw(DrawList list, in Letterbox letterbox)
    {
        _frontToBack.Clear();
        var isCovered = false;
        for (var i = list.Count - 1; i >= 0 && !isCovered; i--)
        {
            if (Place(list[i], letterbox) is not { } quad)
                continue;
            if (quad.Raster is { Sheet: null } unpainted)
                _textures.Need(unpainted);
            _frontToBack.Add(quad);
            isCovered = quad.Hides(letterbox.Area);
        }

        _textures.Fulfil(_frame);
        _batch.Begin(letterbox, clears: !isCovered || letterbox.Area.Size != letterbox.WindowSize);
        var quads = CollectionsMarshal.AsSpan(_frontToBack);
        Glare.Limit(quads, letterbox.Area);
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            quads[i].Raster?.Sheet!.LastDrawnFrame = _frame;
            _batch.Add(quads[i], blends: !isCovered || i < quads.Length - 1);
        }

        _batch.End();
        EndFrame();
    }

    /// <summary>Draws off screen, at any size, and returns the pixels.</summary>
    public unsafe Pixmap Capture(DrawList list, ScreenSize size)
    {
        var target = Raylib.LoadRenderTexture(size.Width, size.Height);
        Rlgl.EnableFramebuffer(target.Id);
        try
        {
            Draw(list, new Letterbox(size.Width, size.Height));
            var pixmap = new Pixmap(size.Width, size.Height);
            var pixels = Rlgl.ReadScreenPixels(size.Width, size.Height);
            new Span<uint>(pixels, pixmap.Pixels.Length).CopyTo(pixmap.Pixels);
            Raylib.MemFree(pixels);
            return pixmap;
        }
        finally
        {
            Rlgl.DisableFramebuffer();
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Ends the work in the background, and waits for what is under way.</summary>
    public void StopPainting()
    {
        _painter.Dispose();
        Task.WaitAny(_typesetter);
    }

    public void Dispose()
    {
        StopPainting();
        _textures.Dispose();
        _batch.Dispose();
    }

    private Quad? Place(in DrawCommand command, in Letterbox letterbox)
    {
        var transform = command.Transform * letterbox.ToWindow;
        var scale = Quad.From(Rect.Unit, transform).Size;
        var clip = command.Clip.Transform(letterbox.ToWindow);
        clip = new Rect(Vector2.Round(clip.Min), Vector2.Round(clip.Max)).Intersect(letterbox.Area);
        if (clip.IsEmpty || !(scale.X * scale.Y > 0))
            return null;

        var quad = command switch
        {
            { Sprite: not null } => PlaceSprite(command, transform, scale, letterbox),
            { Text: not null } => PlaceText(command, transform, Math.Max(scale.X, scale.Y), letterbox.Scale),
            _ => Quad.From(command.Bounds, transform),
        };
        return quad with { Tint = command.Tint, IsAdditive = command.IsAdditive, Clip = clip };
    }

    private Quad PlaceSprite(in DrawCommand command, in Matrix3x2 transform, Vector2 scale, in Letterbox letterbox)
    {
        scale *= command.SpriteScale;
        if (command.IsAdditive)
            scale = Vector2.Min(scale, new Vector2(LargestLightScale * letterbox.Scale));
        var raster = _spriteRasters.Find(PictureOf(command.Sprite!), scale, letterbox.Scale);
        var quad = Quad.From(command.Bounds, transform) with { Raster = raster, Source = command.Source };

        // Only a backdrop is snapped: anything smaller may be gliding, and would do it in jerks.
        return raster.Size == letterbox.Area.Size ? quad.Snapped() : quad;
    }

    private Quad PlaceText(in DrawCommand command, in Matrix3x2 transform, float scale, float windowScale)
    {
        var key = (Text: command.Text!, Style: command.TextStyle, Box: command.Bounds.Size);
        if (!_texts.TryGetValue(key, out var picture))
            _texts[key] = picture = _typesetter.GetAwaiter().GetResult().Set(key.Text, key.Style, key.Box);

        // Text in the world is measured in cells, so its own size says nothing of how large it will be shown.
        var naturalScale = windowScale * Math.Max(1, SmallestLegibleFont / key.Style.FontSize);
        var quad = Quad.From(Rect.Around(command.Bounds.Center + picture.Ink.Center, picture.Size), transform);
        return (quad with { Raster = _textRasters.Find(picture, new Vector2(scale), naturalScale), Source = Rect.Unit }).Snapped();
    }

    private SvgPicture PictureOf(SpriteAsset sprite) =>
        CollectionsMarshal.GetValueRefOrAddDefault(_sprites, sprite, out _) ??= new SvgPicture(sprite);

    private void EndFrame()
    {
        _spriteRasters.EndFrame();
        _textRasters.EndFrame();
        if (++_frame % FramesBetweenEvictions != 0 || !_textures.Evict(_frame))
            return;

        _spriteRasters.Prune();
        _textRasters.Prune();
        foreach (var (key, picture) in _texts)
        {
            if (!_textRasters.Holds(picture))
                _texts.Remove(key);
        }
    }
}
