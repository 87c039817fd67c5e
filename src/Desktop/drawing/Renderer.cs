using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Draws a <see cref="DrawList"/>, sharp at any size. It needs an open <see cref="Window"/>.</summary>
public sealed class Renderer : IDisposable
{
    private const int RestFrames = 6;
    private const int FramesBetweenEvictions = 120;
    private const float SmallestLegibleFont = 24;

    // In octaves. A sprite bears a little stretching unseen; text is sharp only pixel for pixel.
    private const float SpriteTolerance = 0.12f;
    private const float TextTolerance = 0.004f;

    private readonly Typesetter _typesetter;
    private readonly TextureStore _textures = new();
    private readonly RasterCache _spriteRasters;
    private readonly RasterCache _textRasters;
    private readonly Dictionary<SpriteAsset, SvgPicture> _sprites = [];
    private readonly Dictionary<(string Text, TextStyle Style, Vector2 Box), TextPicture> _texts = [];
    private readonly List<Quad> _frontToBack = [];
    private readonly QuadBatch _batch = new();
    private long _frame;

    /// <param name="typesetter">Sets the texts.</param>
    /// <param name="takesStills">Every frame is drawn as if all in it had come to rest.</param>
    public Renderer(Typesetter typesetter, bool takesStills = false)
    {
        _typesetter = typesetter;
        _spriteRasters = new RasterCache(_textures.Request, SpriteTolerance, takesStills ? 0 : RestFrames);
        _textRasters = new RasterCache(_textures.Request, TextTolerance, takesStills ? 0 : RestFrames);
    }

    public void Draw(DrawList list, in Letterbox letterbox)
    {
        _frontToBack.Clear();
        var isCovered = false;
        for (var i = list.Count - 1; i >= 0 && !isCovered; i--)
        {
            if (Place(list[i], letterbox) is not { } quad)
                continue;
            _frontToBack.Add(quad);
            isCovered = quad.Hides(letterbox.Area);
        }

        _textures.Fulfil(_frame);
        _batch.Begin(letterbox, clears: !isCovered || letterbox.Area.Size != letterbox.WindowSize);
        var quads = CollectionsMarshal.AsSpan(_frontToBack);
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

    public void Dispose() => _textures.Dispose();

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
            { Sprite: { } sprite } => Quad.From(command.Bounds, transform) with
            {
                Raster = _spriteRasters.Find(PictureOf(sprite), scale * command.SpriteScale, letterbox.Scale),
                Source = command.Source,
            },
            { Text: not null } => PlaceText(command, transform, Math.Max(scale.X, scale.Y), letterbox.Scale),
            _ => Quad.From(command.Bounds, transform),
        };
        return quad with { Tint = command.Tint, IsAdditive = command.IsAdditive, Clip = clip };
    }

    private Quad PlaceText(in DrawCommand command, in Matrix3x2 transform, float scale, float windowScale)
    {
        var key = (Text: command.Text!, Style: command.TextStyle, Box: command.Bounds.Size);
        if (!_texts.TryGetValue(key, out var picture))
            _texts[key] = picture = _typesetter.Set(key.Text, key.Style, key.Box);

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
