using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>Draws a <see cref="DrawList"/>, sharp at any size. Drawing needs an open <see cref="Window"/>.</summary>
public sealed class Renderer : IDisposable
{
    private const int RestFrames = 6;
    private const int FramesBetweenEvictions = 30;
    private const float SmallestLegibleFont = 24;

    // In octaves. A sprite bears a little stretching unseen; text is sharp only pixel for pixel.
    private const float SpriteTolerance = 0.12f;
    private const float TextTolerance = 0.004f;

    // A picture that is painted ahead as a draft is stretched only until it has been painted for its place, which takes a frame or
    // two, so it gets a third of the resolution and at most this many pixels: a scene's backdrop is only a sketch until it is shown.
    // The drafts of all the art are kept for good, and so are coarse enough to share one atlas.
    public const float DraftPixels = 15_000;
    private const float DraftScale = 0.35f;

    // A picture whose raster would hold more pixels than so many windows is painted in tiles of about this many pixels a side to twice
    // as many: the same tiles while it is seen at about one scale, so that a pan paints only those that come into view. A backdrop,
    // as large as the screen, is painted whole up to twice the window, so that it lies pixel for pixel as it shakes or zooms a little;
    // any other picture once it is larger than the window, as a building site or a locked area's veil of which a close view shows a
    // corner: whole, each held some 4 MB on the map at rest.
    private const float MostWindowsWhole = 1;
    private const float MostWindowsWholeBackdrop = 2;
    private const float SmallestTile = 256;

    // Light is soft, so it is never painted at more than this many times its natural size, however far it swells.
    private const float LargestLightScale = 1.5f;

    // Drawing an area again costs about as much as this many pixels besides its own; beyond this share of the window, all is drawn.
    private const float AreaCost = 64 * 64;
    private const float SmallestInkedArea = 128 * 128;
    private const float MostDamage = 0.6f;

    // Opaque rectangles that a frame looks behind: a few suffice for screens, doors and a board's cells, and cost little to look at.
    private const int MostHiders = 4;

    // In window pixels: edges of two opaque quads that lie this close are in line, as those of a row of cells.
    private const float MeetingEdges = 0.01f;

    // A large picture behind an opaque one is drawn around it only if that spares so many pixels: each piece costs a draw call.
    private const float SmallestSpared = 128 * 128;

    // In window pixels a frame: slower than this, a picture is filtered, so that it moves by parts of a pixel.
    private const float GlidingPixels = 2;

    // A change that can't be seen: its corners move less than this many pixels, and its colours change by less than this.
    private const float UnseenMove = 0.5f;
    private const float UnseenTint = 4 / 255f;

    private readonly Task<Typesetter> _typesetter = Task.Run(() => new Typesetter(FontSet.FromSystem()));
    private readonly Painter _painter = new();
    private readonly TextureStore _textures;
    private readonly RasterCache _spriteRasters;
    private readonly RasterCache _textRasters;
    private readonly Dictionary<SpriteAsset, SvgPicture> _sprites = [];
    private readonly HashSet<SvgPicture> _shownWholes = [];
    private readonly Dictionary<(string Text, TextStyle Style, Vector2 Box), TextPicture> _texts = [];
    private readonly List<Quad> _frontToBack = [];
    private readonly List<Rect> _frontCovers = [];
    private readonly List<Rect> _covers = [];
    private readonly List<Quad> _placed = [];
    private readonly Dictionary<SpriteAsset, float> _tileSides = [];
    private readonly List<Rect> _areas = [];
    private readonly List<Rect> _hidden = [];
    private readonly List<(int Before, int After)> _kept = [];
    private readonly QuadBatch _batch = new();
    private readonly StillLayer _still = new();
    private readonly bool _takesStills;
    private List<Quad> _drawn = [];
    private List<Quad> _drawing = [];
    private Letterbox? _drawnLetterbox;
    private long _frame;
    private (long Before, long This) _screenStarts;
    private bool _isStandingIn;
    private bool _stoodIn;
    private bool _isHeldBack;
    private bool _isGliding;
    private bool _glided;

    /// <param name="takesStills">Every frame is drawn as if all in it had come to rest.</param>
    public Renderer(bool takesStills = false)
    {
        _takesStills = takesStills;
        _textures = new TextureStore(_painter);
        _spriteRasters = new RasterCache(_painter.PaintSoon, SpriteTolerance, takesStills ? 0 : RestFrames);
        _textRasters = new RasterCache(_painter.PaintSoon, TextTolerance, takesStills ? 0 : RestFrames);
    }

    /// <summary>Has a sprite painted in the background for a window of this scale, so that no frame will have to wait for it.</summary>
    /// <param name="sprite">Painted after those that were named before it.</param>
    /// <param name="scale">Window pixels to one design pixel.</param>
    /// <param name="isDraft">Kept for good, but coarse if it is large.</param>
    /// <param name="draftPixels">The most pixels of a draft, if not the usual.</param>
    /// <param name="store">Where its painting is kept for the next start, if every start paints it.</param>
    public void PaintAhead(SpriteAsset sprite, float scale, bool isDraft, float draftPixels = DraftPixels, PaintedStore? store = null)
    {
        if (isDraft)
            scale = Math.Min(scale * DraftScale, MathF.Sqrt(draftPixels / (sprite.Size.X * sprite.Size.Y)));
        var raster = new Raster(PictureOf(sprite), new Vector2(scale))
        {
            IsKept = isDraft,
            Stored = store is null ? null : (store, sprite),
        };
        _spriteRasters.Add(raster);
        _painter.PaintAhead(raster);
    }

    /// <summary>Whether the pictures that are painted ahead wait, while the painters paint only what the frames show.</summary>
    public bool HoldsPaintingAhead
    {
        get => _painter.HoldsAhead;
        set => _painter.HoldsAhead = value;
    }

    /// <summary>The memory that the textures take, in bytes, and how many there are.</summary>
    public (long Bytes, int Count) Textures => (_textures.Bytes, _textures.Count);

    /// <summary>Whether the last frame showed every picture as sharp as it will be, so that a frame like it would look the same.</summary>
    public bool IsSettled => _spriteRasters.IsSettled && _textRasters.IsSettled && !_stoodIn && !_isHeldBack && !_glided;

    /// <summary>
    /// Whether the frames to come will show the last one better only if the game draws them: nothing that it stretched has a raster
    /// that suits it better being painted, and what it stretched is painted for its scale once it has held it for some frames.
    /// </summary>
    public bool IsSettledInMotion => IsSettled || (!_spriteRasters.IsWaiting && !_textRasters.IsWaiting && !_stoodIn && !_isHeldBack);

    /// <summary>The last frame's quads, back to front, each with the whole pixels of it that were left out as hidden.</summary>
    internal IEnumerable<(Quad Quad, Rect LeftOut)> Drawn => _drawn.Zip(_covers);

    /// <summary>How many of the last frame's pictures, from the bottom, were copied from the still layer instead of being drawn.</summary>
    internal int HeldStill { get; private set; }

    /// <summary>The next frame is drawn whole, as the target has lost its picture.</summary>
    public void Invalidate() => _drawnLetterbox = null;

    /// <summary>Draws what differs from the last frame, and returns where that is in the window; nothing if the frames are alike.</summary>
    /// <param name="list">The frame.</param>
    /// <param name="letterbox">Where the game's screen lies in the target.</param>
    /// <param name="keepsPicture">The target still holds the last frame, so only the areas that changed are drawn.</param>
    /// <param name="waitsForPictures">
    /// Whether a frame that needs a picture which is not painted yet waits for it. If not, it is not drawn at all, and returns nothing,
    /// until a frame finds all its pictures painted.
    /// </param>
    /// <param name="isLeftAlone">
    /// Whether the player has left the game alone for a while, so that what has held still is likely to go on holding still: only
    /// then is it kept in the still layer. While the player pans, a bottom that holds for some frames would be drawn into it in vain.
    /// </param>
    public IReadOnlyList<Rect> Draw(
        DrawList list, in Letterbox letterbox, bool keepsPicture = false, bool waitsForPictures = true, bool isLeftAlone = false)
    {
        var isCovered = Collect(list, letterbox, waitsForPictures);
        _areas.Clear();
        if (_isHeldBack)
        {
            EndFrame();
            return _areas;
        }

        var window = new Rect(Vector2.Zero, letterbox.WindowSize);
        if (_drawnLetterbox != letterbox)
            _areas.Add(window);
        else
            FindDamage(keepsPicture, window);

        var clears = !isCovered || letterbox.Area.Size != letterbox.WindowSize;

        // Only where the window keeps its picture is a frame drawn in parts, over the still layer.
        var still = 0;
        if (!keepsPicture || !isLeftAlone)
        {
            _still.Forget();
        }
        else if (_areas.Count > 0)
        {
            still = _still.Take(CollectionsMarshal.AsSpan(_drawn), CollectionsMarshal.AsSpan(_drawing), window.Size, out var isDue);
            if (isDue)
            {
                _still.BeginDrawing(window.Size);
                DrawQuads(letterbox, window, clears: true, isCovered, 0, still, isStill: true);
                _still.EndDrawing(CollectionsMarshal.AsSpan(_drawing)[..still]);
            }
        }

        foreach (var area in _areas)
            DrawQuads(letterbox, area, clears, isCovered, still, _drawing.Count);
        HeldStill = still;

        (_drawn, _drawing, _drawnLetterbox) = (_drawing, _drawn, letterbox);
        EndFrame();
        return _areas;
    }

    // Draws some of the frame's quads in an area, over the still layer's picture of those below them. Into the still layer, a quad
    // is drawn whole even where opaque ones above hide it, as those may be drawn over it in no later frame.
    private void DrawQuads(in Letterbox letterbox, Rect area, bool clears, bool isCovered, int from, int to, bool isStill = false)
    {
        var quads = CollectionsMarshal.AsSpan(_drawing);
        _batch.Begin(letterbox, area, clears);
        if (from > 0)
            _batch.AddCopy(_still.Texture, area, letterbox.WindowSize);
        for (var i = from; i < to; i++)
        {
            if (ClippedTo(quads[i], area) is not { } clipped)
                continue;
            if (isStill || _covers[i].Intersect(clipped.Clip) is not { IsEmpty: false } cover)
                _batch.Add(clipped, blends: !isCovered || i > 0);
            else
                AddAround(clipped, cover, blends: !isCovered || i > 0);
        }

        _batch.End();
    }

    // Draws a quad only in the pieces of its clip around what opaque quads above it hide: above, below and to either side.
    private void AddAround(in Quad quad, Rect cover, bool blends)
    {
        var clip = quad.Clip;
        ReadOnlySpan<Rect> pieces =
        [
            new(clip.Min, new(clip.Max.X, cover.Min.Y)),
            new(new(clip.Min.X, cover.Max.Y), clip.Max),
            new(new(clip.Min.X, cover.Min.Y), new(cover.Min.X, cover.Max.Y)),
            new(new(cover.Max.X, cover.Min.Y), new(clip.Max.X, cover.Max.Y)),
        ];
        foreach (var piece in pieces)
        {
            if (!piece.IsEmpty && !quad.Bounds.Intersect(piece).IsEmpty)
                _batch.Add(quad with { Clip = piece }, blends);
        }
    }

    /// <summary>
    /// Places the frame's quads back to front in <see cref="_drawing"/>, but those that lie wholly behind opaque ones, and tells
    /// whether the first covers the screen.
    /// </summary>
    private bool Collect(DrawList list, in Letterbox letterbox, bool waitsForPictures)
    {
        _frontToBack.Clear();
        _frontCovers.Clear();
        _hidden.Clear();
        var isCovered = false;
        for (var i = list.Count - 1; i >= 0 && !isCovered; i--)
        {
            Place(list[i], letterbox);
            foreach (var quad in _placed)
            {
                if (IsHidden(quad))
                    continue;
                if (quad.Raster is { Sheet: null } unpainted)
                    _textures.Need(unpainted);
                _frontToBack.Add(quad);
                _frontCovers.Add(Cover(quad));
                isCovered |= Hide(quad, letterbox.Area);
            }
        }

        _isHeldBack = !_textures.Fulfil(_frame, letterbox.Scale, waitsForPictures);
        if (_isHeldBack)
            return false;

        var quads = CollectionsMarshal.AsSpan(_frontToBack);
        Glare.Limit(quads, letterbox.Area);
        _drawing.Clear();
        _covers.Clear();
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            _covers.Add(_frontCovers[i]);
            if (quads[i].Raster is { } raster)
                raster.LastDrawnFrame = raster.Sheet!.LastDrawnFrame = _frame;
            _drawing.Add(quads[i]);
        }

        return isCovered;
    }

    // The whole pixels of a large quad that opaque ones above it hide, where that spares enough to be left out, as of a level's
    // backdrop behind its board; nothing for any other. It is only left out where it is drawn, so that the frames compare as before.
    private Rect Cover(in Quad quad)
    {
        var (cover, spared) = (default(Rect), SmallestSpared);
        if (quad.Size.X * quad.Size.Y < SmallestSpared)
            return cover;

        var reach = Reach(quad);
        foreach (var hidden in _hidden)
        {
            var area = hidden.Intersect(reach).Intersect(quad.Clip);
            var inner = new Rect(
                new(MathF.Ceiling(area.Min.X), MathF.Ceiling(area.Min.Y)), new(MathF.Floor(area.Max.X), MathF.Floor(area.Max.Y)));
            if (Damage.Area(inner) > spared)
                (cover, spared) = (inner, Damage.Area(inner));
        }

        return cover;
    }

    private bool IsHidden(in Quad quad)
    {
        var reach = Reach(quad);
        foreach (var hidden in _hidden)
        {
            if (hidden.Intersect(reach) == reach)
                return true;
        }

        return false;
    }

    // Notes what an opaque quad hides, joined with what another hides where the two make one rectangle, as two doors that meet do;
    // tells whether the screen is hidden whole.
    private bool Hide(in Quad quad, Rect screen)
    {
        if (quad.Hidden(screen) is not { } hidden)
            return false;

        for (var i = _hidden.Count - 1; i >= 0; i--)
        {
            if (Joined(_hidden[i], hidden) is { } joined)
            {
                hidden = joined;
                _hidden.RemoveAt(i);
            }
        }

        if (_hidden.Count < MostHiders)
            _hidden.Add(hidden);
        return hidden == screen;

        static Rect? Joined(Rect a, Rect b)
        {
            var isSideBySide = Meet(a.Min.Y, b.Min.Y) && Meet(a.Max.Y, b.Max.Y) && a.Min.X <= b.Max.X && b.Min.X <= a.Max.X;
            var isStacked = Meet(a.Min.X, b.Min.X) && Meet(a.Max.X, b.Max.X) && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;
            return isSideBySide ? new Rect(new(Math.Min(a.Min.X, b.Min.X), Math.Max(a.Min.Y, b.Min.Y)),
                    new(Math.Max(a.Max.X, b.Max.X), Math.Min(a.Max.Y, b.Max.Y)))
                : isStacked ? new Rect(new(Math.Max(a.Min.X, b.Min.X), Math.Min(a.Min.Y, b.Min.Y)),
                    new(Math.Min(a.Max.X, b.Max.X), Math.Max(a.Max.Y, b.Max.Y)))
                : null;
        }

        static bool Meet(float a, float b) => Math.Abs(a - b) <= MeetingEdges;
    }

    private void FindDamage(bool keepsPicture, Rect window)
    {
        // Only where the window keeps its picture can part of it be left as it was.
        var drawn = CollectionsMarshal.AsSpan(_drawn);
        Damage.Find(drawn, CollectionsMarshal.AsSpan(_drawing), ReachOf, _areas, keepsPicture ? Unseen : Equal, _kept, AreaCost);
        foreach (var (before, after) in _kept)
            _drawing[after] = drawn[before];
        if (_areas.Count == 0)
            return;

        for (var i = 0; i < _areas.Count; i++)
            _areas[i] = _areas[i].Intersect(window);
        _areas.RemoveAll(area => area.IsEmpty);
        var damaged = 0f;
        foreach (var area in _areas)
            damaged += Damage.Area(area);
        if (!keepsPicture || damaged > MostDamage * Damage.Area(window))
        {
            _areas.Clear();
            _areas.Add(window);
        }
    }

    // Made once: a frame allocates nothing.
    private static readonly Action<Quad, List<Rect>> ReachOf = Reach;
    private static readonly Func<Quad, Quad, bool> Unseen = IsUnseen;
    private static readonly Func<Quad, Quad, bool> Equal = (_, _) => false;

    private static bool IsUnseen(Quad before, Quad after)
    {
        if (before with { Origin = after.Origin, Across = after.Across, Up = after.Up, Tint = after.Tint } != after)
            return false;

        var moves = Vector2.Abs(after.Origin - before.Origin) + Vector2.Abs(after.Across - before.Across)
            + Vector2.Abs(after.Up - before.Up);
        var (was, now) = (before.Tint, after.Tint);
        var tint = Vector4.Abs(Premultiplied(now) - Premultiplied(was));
        return Math.Max(moves.X, moves.Y) < UnseenMove && Math.Max(Math.Max(tint.X, tint.Y), Math.Max(tint.Z, tint.W)) < UnseenTint;

        static Vector4 Premultiplied(Engine.Color color) => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
    }

    // The whole pixels that a quad can change, with one more around them for what filtering and rounding reach. Only its ink is
    // drawn, so the clear part of a large picture, as of a tile at the edge of a bank of cloud, changes nothing when the picture
    // moves; a small one's clear part is not worth looking for, in a town of thousands.
    private static Rect Reach(Quad quad) =>
        Pixels((quad.Size.X * quad.Size.Y > SmallestInkedArea ? quad.InkBounds : quad.Bounds).Intersect(quad.Clip));

    // A large picture reaches only as far as its ink in each band of its rows: a locked area's veil, a diamond, covers half of the
    // rectangle around it, and what its breath changes lies in that half.
    private static void Reach(Quad quad, List<Rect> into)
    {
        var size = quad.Size;
        if (size.X * size.Y <= SmallestInkedArea || quad.Raster is not { Sheet: not null, DamageBands: { } bands })
        {
            into.Add(Reach(quad));
            return;
        }

        foreach (var band in bands)
        {
            if (Pixels(quad.BoundsOf(band).Intersect(quad.Clip)) is { IsEmpty: false } reach)
                into.Add(reach);
        }
    }

    private static Rect Pixels(Rect bounds) => bounds.IsEmpty
        ? bounds
        : new Rect(Vector2.Truncate(bounds.Min) - new Vector2(2), Vector2.Truncate(bounds.Max) + new Vector2(2));

    private static Quad? ClippedTo(in Quad quad, Rect area)
    {
        var clip = quad.Clip.Intersect(area);
        return clip.IsEmpty || quad.Bounds.Intersect(clip).IsEmpty ? null : quad with { Clip = clip };
    }

    /// <summary>Draws off screen, at any size, and returns the pixels.</summary>
    public Pixmap Capture(DrawList list, ScreenSize size)
    {
        var target = Raylib.LoadRenderTexture(size.Width, size.Height);
        Rlgl.EnableFramebuffer(target.Id);
        try
        {
            Invalidate();
            Draw(list, new Letterbox(size.Width, size.Height));
            Invalidate();
            return Window.ReadPixels(size.Width, size.Height);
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
        _still.Dispose();
    }

    // Places a command's quads in _placed: one, none if it is out of sight, or the tiles in view of a picture painted in tiles.
    private void Place(in DrawCommand command, in Letterbox letterbox)
    {
        _placed.Clear();
        var transform = command.Transform * letterbox.ToWindow;
        var scale = Quad.From(Rect.Unit, transform).Size;
        var clip = command.Clip.Transform(letterbox.ToWindow);
        clip = new Rect(Vector2.Round(clip.Min), Vector2.Round(clip.Max)).Intersect(letterbox.Area);
        if (clip.IsEmpty || !(scale.X * scale.Y > 0))
            return;

        if (command.Sprite is not null && IsTileable(command))
        {
            PlaceTileable(command, transform, scale * command.SpriteScale, clip, letterbox);
            return;
        }

        var quad = command switch
        {
            { Sprite: not null } => PlaceSprite(command, transform, scale, letterbox),
            { Text: not null } => PlaceText(command, transform, Math.Max(scale.X, scale.Y), letterbox.Scale),
            _ => Quad.From(command.Bounds, transform),
        };
        _placed.Add(Finished(quad, command, clip));
    }

    private static Quad Finished(in Quad quad, in DrawCommand command, Rect clip) =>
        quad with { Tint = command.Tint, IsAdditive = command.IsAdditive, Clip = clip };

    private Quad PlaceSprite(in DrawCommand command, in Matrix3x2 transform, Vector2 scale, in Letterbox letterbox)
    {
        scale *= command.SpriteScale;
        if (command.IsAdditive)
            scale = Vector2.Min(scale, new Vector2(LargestLightScale * letterbox.Scale));

        // A part of a large picture, as a piece of the town's ground, comes into view as the camera moves, at the scale that it keeps:
        // unlike a picture that pops in, it is heading for no other size, and is painted for the one it is seen at.
        var naturalScale = command.Sprite!.Whole is null ? letterbox.Scale : 0;
        var raster = _spriteRasters.Find(PictureOf(command.Sprite!), scale, naturalScale);
        return SpriteQuad(command.Sprite!, raster, Quad.From(command.Bounds, transform), command.Source, letterbox);
    }

    private Quad SpriteQuad(SpriteAsset sprite, Raster raster, in Quad place, Rect source, in Letterbox letterbox)
    {
        if (raster.Sheet is null && !_takesStills && source == Rect.Unit && StandIn(sprite) is var (draft, part))
            return place with { Raster = draft, Source = part };

        var quad = place with { Raster = raster, Source = source };

        // Only a backdrop is snapped: anything smaller may be gliding, and would do it in jerks.
        if (raster.Size == letterbox.Area.Size)
            return quad.Snapped();
        return IsGliding(quad) ? quad.Unfiltered() : quad;
    }

    // An opaque part of a large picture that moved by some pixels since the last frame, as the town's ground does while the camera
    // glides, is drawn unfiltered, which software does in half the time: the ground covers the window, and in motion the part of a
    // pixel that filtering would move it by can't be seen. Once it moves slowly, or rests, it is filtered again, and glides smoothly
    // to a stop. The frame after the last such move draws it filtered, so that the window never rests on the unfiltered picture. A
    // figure's parts are left filtered: they step a few times a second, and would change their look at every step and back.
    private bool IsGliding(in Quad quad)
    {
        var glides = !_takesStills && quad.Raster is { Sheet: not null, Picture: SvgPicture { Whole: not null } } raster
            && raster.Glides(quad.Origin, _frame, GlidingPixels);
        _isGliding |= glides;
        return glides;
    }

    // A whole picture, shown whole and not as light, which alone can be cut into tiles.
    private static bool IsTileable(in DrawCommand command) =>
        command is { Sprite: { Whole: null, Slice: null }, IsAdditive: false } && command.Source == Rect.Unit;

    // The largest scale at which a picture is painted whole in this window.
    private static float LargestWholeScale(SpriteAsset sprite, in Letterbox letterbox)
    {
        var windows = sprite.Size.X >= Screen.Size.X && sprite.Size.Y >= Screen.Size.Y ? MostWindowsWholeBackdrop : MostWindowsWhole;
        return MathF.Sqrt(windows * letterbox.WindowSize.X * letterbox.WindowSize.Y / (sprite.Size.X * sprite.Size.Y));
    }

    // A picture that would be painted larger than the window many times over, as a bank of cloud is in the town's close view, is
    // painted in tiles, and only those in view are drawn; one that is smaller is painted whole, and never for a larger scale.
    private void PlaceTileable(in DrawCommand command, in Matrix3x2 transform, Vector2 scale, Rect clip, in Letterbox letterbox)
    {
        var sprite = command.Sprite!;
        var largest = LargestWholeScale(sprite, letterbox);
        if (scale.X * scale.Y <= largest * largest)
        {
            var raster = _spriteRasters.Find(PictureOf(sprite), scale, Math.Min(letterbox.Scale, largest));
            _placed.Add(Finished(SpriteQuad(sprite, raster, Quad.From(command.Bounds, transform), Rect.Unit, letterbox), command, clip));
            return;
        }

        var side = TileSide(sprite, Math.Max(scale.X, scale.Y));
        var bounds = command.Bounds;
        var (first, last) = TilesInView(sprite, bounds, transform, clip, side);
        for (var top = first.Y * side; top <= last.Y * side && top < sprite.Size.Y; top += side)
        {
            for (var left = first.X * side; left <= last.X * side && left < sprite.Size.X; left += side)
            {
                var area = new Rect(new Vector2(left, top), Vector2.Min(new Vector2(left + side, top + side), sprite.Size));
                var source = PartSource(sprite, area);
                var place = Quad.From(new Rect(bounds.Min + source.Min * bounds.Size, bounds.Min + source.Max * bounds.Size), transform);
                if (place.Bounds.Intersect(clip).IsEmpty)
                    continue;

                // A tile is painted for the scale at which it is seen: it pops in from nothing only as its picture grows past the
                // largest whole, which is no natural size.
                var part = sprite.Part(area);
                var raster = _spriteRasters.Find(PictureOf(part), scale, 0);
                _placed.Add(Finished(SpriteQuad(part, raster, place, Rect.Unit, letterbox), command, clip));
            }
        }
    }

    // In the picture's own pixels, a power of two. The tiles change with the scale only once it has left their sizes by a tenth, so
    // that a picture that sways about one scale keeps them.
    private float TileSide(SpriteAsset sprite, float scale)
    {
        var pixels = _tileSides.TryGetValue(sprite, out var side) ? side * scale : 0;
        if (pixels < SmallestTile * 0.9f || pixels > SmallestTile * 2.2f)
            _tileSides[sprite] = side = MathF.Pow(2, MathF.Ceiling(MathF.Log2(SmallestTile / scale)));
        return side;
    }

    // The first and the last column and row of tiles that the clip may show, counted from the top left.
    private static (Vector2 First, Vector2 Last) TilesInView(SpriteAsset sprite, Rect bounds, in Matrix3x2 transform, Rect clip, float side)
    {
        if (!Matrix3x2.Invert(transform, out var toBounds))
            return (Vector2.Zero, -Vector2.One);

        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in (ReadOnlySpan<Vector2>)[clip.Min, clip.Max, new(clip.Min.X, clip.Max.Y), new(clip.Max.X, clip.Min.Y)])
        {
            var fraction = (Vector2.Transform(corner, toBounds) - bounds.Min) / bounds.Size;
            var pixel = new Vector2(fraction.X, 1 - fraction.Y) * sprite.Size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        var last = new Vector2(MathF.Ceiling(sprite.Size.X / side), MathF.Ceiling(sprite.Size.Y / side)) - Vector2.One;
        return (Tile(min), Tile(max));

        Vector2 Tile(Vector2 pixel) => Vector2.Clamp(new(MathF.Floor(pixel.X / side), MathF.Floor(pixel.Y / side)), Vector2.Zero, last);
    }

    // Where a part lies in its whole, as fractions of it from its bottom left.
    private static Rect PartSource(SpriteAsset whole, Rect area)
    {
        var (min, max) = (area.Min / whole.Size, area.Max / whole.Size);
        return new Rect(new Vector2(min.X, 1 - max.Y), new Vector2(max.X, 1 - min.Y));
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

    // A part of a large picture that is seen before anything of it has been painted, as the ground is at the edge of a pan, is drawn
    // meanwhile from its whole's draft, stretched, instead of holding up the frame; the frames go on until its own raster is there.
    private (Raster Draft, Rect Part)? StandIn(SpriteAsset part)
    {
        if (part.Whole is not { } whole || _spriteRasters.Painted(PictureOf(whole)) is not { } draft)
            return null;

        _isStandingIn = true;
        return (draft, PartSource(whole, new Rect(part.Offset, part.Offset + part.Size)));
    }

    // The parts of a picture share the whole's reading of its file.
    private SvgPicture PictureOf(SpriteAsset sprite)
    {
        if (_sprites.TryGetValue(sprite, out var known))
            return known;

        var picture = sprite.Whole is { } whole ? new SvgPicture(sprite, PictureOf(whole)) : new SvgPicture(sprite);
        _sprites[sprite] = picture;
        return picture;
    }

    /// <summary>
    /// Frees the pictures that the last frame did not show, but the drafts, and the drawing commands of those that have only drafts
    /// left: once a screen has settled, what it will show again soon is painted again in the background, and costs less than the
    /// memory kept for all that came before.
    /// </summary>
    public void Tidy() => LetGoOfFramesBefore(_frame - 1);

    /// <summary>Notes that a new screen comes in with the next frame, for <see cref="LetGoOfScreensBefore"/>.</summary>
    public void BeginScreen() => _screenStarts = (_screenStarts.This, _frame);

    /// <summary>
    /// Frees what no frame since the start of the screen before this one has shown, as <see cref="Tidy"/> frees what the last frame
    /// did not: the pictures of the screens before those two, which the tidy would free only once the player leaves the game alone.
    /// The screen before is kept, as the map is while a level is played, since the player most often goes back to it.
    /// </summary>
    public void LetGoOfScreensBefore() => LetGoOfFramesBefore(_screenStarts.Before);

    private void LetGoOfFramesBefore(long frame)
    {
        if (_textures.EvictUnseen(frame))
            Prune();

        // A picture shown in parts keeps its commands while any part is shown: reading it again takes longer than painting a part.
        _shownWholes.Clear();
        foreach (var picture in _sprites.Values)
        {
            if (picture.Whole is { } whole && !_spriteRasters.HoldsOnlyKept(picture))
                _shownWholes.Add(whole);
        }

        foreach (var picture in _sprites.Values)
        {
            if (_spriteRasters.HoldsOnlyKept(picture) && !_shownWholes.Contains(picture))
                picture.Forget();
        }
    }

    private void EndFrame()
    {
        (_stoodIn, _isStandingIn) = (_isStandingIn, false);
        (_glided, _isGliding) = (_isGliding, false);
        _spriteRasters.EndFrame();
        _textRasters.EndFrame();

        // A frame that was held back for its pictures drew nothing, and so tells nothing of what is still stretched.
        var isEvicted = !_isHeldBack && _textures.EvictOtherScales(_frame);
        if ((++_frame % FramesBetweenEvictions == 0 && _textures.Evict(_frame)) | isEvicted)
            Prune();
    }

    private void Prune()
    {
        _spriteRasters.Prune();
        _textRasters.Prune();
        foreach (var (key, picture) in _texts)
        {
            if (!_textRasters.Holds(picture))
                _texts.Remove(key);
        }
    }
}
