namespace Pebblemoor.Desktop;

/// <summary>Puts painted rasters into textures, and frees the textures that are no longer drawn.</summary>
internal sealed class TextureStore(Painter painter) : IDisposable
{
    // Room for all the small art, so that a blast's thousand sprites take a few draw calls. Not a power of two: rows that far apart
    // compete for the same lines of the processor's cache when drawing is done in software.
    private const int AtlasSide = 2200;

    // An atlas grows no taller than this, and another is begun beyond. Growing makes a taller texture and copies the old one into it,
    // so that both are held at once, as an atlas and its smaller copy are when a settled screen's is compacted: one as tall as it is
    // wide held 15 MB beside its 19 while it grew. At about half the width, a picture half the width tall still fits.
    private const int AtlasRows = 1152;

    // The drafts of all the art take some four fifths of this.
    private const int KeptAtlasHeight = 1200;
    private const int MostPixelsInAtlas = 260 * 260;
    private const int SingleLifeFrames = 600;

    // A part of a large picture, as a tile of the town's ground, that has gone out of view as the camera moves on is painted again
    // if it comes back, and drawn from its whole's draft meanwhile: a pan across the town left dozens of them behind.
    private const int PartLifeFrames = 120;
    private const int AtlasLifeFrames = 1800;
    private const float UploadPixelsPerFrame = 500_000;

    // An atlas of which the last frame drew less than this share is copied into a smaller one as the screen settles.
    private const float CompactedShare = 0.5f;

    // A raster with no ink draws nothing, as a tile of a bank of cloud beyond its soft edge, which a close view of the town has in
    // the corners of the window: one clear texel stands for all of its own. They held 5 MB on the map at rest.
    private static readonly Pixmap Clear = new(1, 1);

    private readonly HashSet<Raster> _needed = [];
    private readonly List<Sheet> _atlases = [];
    private readonly List<Sheet> _singles = [];
    private float _scale;
    private bool _holdsOtherScales;

    /// <summary>What the textures hold, in bytes.</summary>
    public long Bytes => _atlases.Concat(_singles).Sum(sheet => sheet.Bytes);

    public int Count => _atlases.Count + _singles.Count;

    /// <summary>This frame can't be drawn until the raster has its sheet.</summary>
    public void Need(Raster raster) => _needed.Add(raster);

    /// <summary>Gives sheets to the rasters that are needed, and to some of those that the painter has done since.</summary>
    /// <param name="frame">The frame's number.</param>
    /// <param name="scale">The window's pixels to a design pixel: rasters for another scale go into atlases of their own.</param>
    /// <param name="waits">
    /// Whether to paint what is needed, or wait for its painting. If not, and some of it is not painted yet, all of it is left to the
    /// painter, which has it already.
    /// </param>
    /// <returns>Whether every raster that is needed has its sheet.</returns>
    public bool Fulfil(long frame, float scale, bool waits = true)
    {
        _holdsOtherScales |= scale != _scale;
        _scale = scale;
        var isFulfilled = waits || _needed.All(raster => raster.IsPainted);
        if (!isFulfilled)
            _needed.Clear();
        else if (_needed.Count > 0)
            PaintNeeded(frame);

        for (var pixels = 0f; pixels < UploadPixelsPerFrame && painter.TakePainted() is { } raster; pixels += raster.Size.X * raster.Size.Y)
            Store(raster, frame);
        return isFulfilled;
    }

    /// <summary>Frees the textures that have not been drawn for long, and tells whether there were any.</summary>
    public bool Evict(long frame)
    {
        var isEvicted = Evict(_singles, single => frame - (IsPart(single) ? PartLifeFrames : SingleLifeFrames));
        return Evict(_atlases, _ => frame - AtlasLifeFrames) | isEvicted;
    }

    /// <summary>
    /// Frees the textures for another window scale than the frame's that it did not draw, and tells whether there were any. Such a
    /// texture holds only what a frame stretches until its raster for the new scale is painted: kept until a later look, the textures
    /// of a window's last size were held beside those of its new one for as long as the window then rested.
    /// </summary>
    /// <param name="frame">The number of the frame just drawn.</param>
    public bool EvictOtherScales(long frame)
    {
        if (!_holdsOtherScales)
            return false;

        // At every frame until none is left, so without allocating.
        var isEvicted = false;
        _holdsOtherScales = false;
        foreach (var sheets in (ReadOnlySpan<List<Sheet>>)[_singles, _atlases])
        {
            foreach (var sheet in sheets)
            {
                if (sheet.Scale == _scale || sheet.IsKept)
                    continue;
                if (sheet.LastDrawnFrame >= frame)
                {
                    _holdsOtherScales = true;
                    continue;
                }

                sheet.Dispose();
                isEvicted = true;
            }
        }

        return isEvicted && (_singles.RemoveAll(IsDisposed) + _atlases.RemoveAll(IsDisposed)) > 0;
    }

    /// <summary>
    /// Frees every texture that the last frame did not draw, but those kept for good, and the rasters in the atlases left that it did
    /// not draw either; tells whether there were any.
    /// </summary>
    public bool EvictUnseen(long lastFrame)
    {
        var isEvicted = Evict(_singles, _ => lastFrame) | Evict(_atlases, _ => lastFrame);
        for (var i = 0; i < _atlases.Count; i++)
        {
            if (Compacted(_atlases[i], lastFrame) is { } smaller)
                (_atlases[i], isEvicted) = (smaller, true);
        }

        return isEvicted;
    }

    public void Dispose()
    {
        foreach (var sheet in _atlases.Concat(_singles))
            sheet.Dispose();
    }

    private void PaintNeeded(long frame)
    {
        // Tallest first packs the shelves well, and starts the slowest paintings soonest.
        var rasters = _needed.OrderByDescending(raster => raster.Size.Y).ToList();
        _needed.Clear();
        Parallel.ForEach(rasters, raster => raster.Paint());
        rasters.ForEach(raster => Store(raster, frame));
    }

    private void Store(Raster raster, long frame)
    {
        if (raster.Sheet is not null)
            return;

        using var pixmap = raster.Paint();
        (raster.Sheet, raster.Area) = raster.Ink.IsEmpty
            ? Single(Clear)
            : Place(pixmap, isShortLived: raster.Picture is TextPicture, raster.IsKept);
        raster.Sheet.LastDrawnFrame = raster.LastDrawnFrame = frame;
        raster.Sheet.Rasters.Add(raster);
        raster.Sheet.IsKept |= raster.IsKept;
    }

    // Rasters that are kept for good share atlases only with each other, so that they keep no other raster alive.
    private (Sheet, Rect) Place(Pixmap pixmap, bool isShortLived, bool isKept)
    {
        if (isShortLived || pixmap.Pixels.Length > MostPixelsInAtlas || Math.Max(pixmap.Width, pixmap.Height) > AtlasSide / 2)
            return Single(pixmap);

        var scale = isKept ? 0 : _scale;
        foreach (var atlas in _atlases)
        {
            if (atlas.Scale == scale && atlas.Add(pixmap) is { } area)
                return (atlas, area);
        }

        _atlases.Add(new Sheet(AtlasSide, isKept ? KeptAtlasHeight : AtlasRows, isCoarse: isKept) { Scale = scale, IsKept = isKept });
        return (_atlases[^1], _atlases[^1].Add(pixmap)!.Value);
    }

    private (Sheet, Rect) Single(Pixmap pixmap)
    {
        _singles.Add(new Sheet(pixmap) { Scale = _scale });
        return (_singles[^1], Sheet.Whole(pixmap));
    }

    // An atlas that the screens before filled, of which the last frame drew only a small part, as the map's after a pan across the
    // town, is copied into a new one with only what it drew. What it did not draw is let go with the old texture.
    private static Sheet? Compacted(Sheet atlas, long lastFrame)
    {
        if (atlas.IsKept)
            return null;

        var drawn = atlas.Rasters.Where(raster => raster.LastDrawnFrame >= lastFrame).OrderByDescending(raster => raster.Size.Y).ToList();
        var drawnTexels = drawn.Sum(raster => (raster.Area.Size.X + 2) * (raster.Area.Size.Y + 2));
        if (drawn.Count == atlas.Rasters.Count || drawnTexels > CompactedShare * atlas.Texture.Width * atlas.Texture.Height)
            return null;

        if (Sheet.Gather(atlas, [.. drawn.Select(raster => raster.Area)], AtlasRows) is not var (smaller, areas))
            return null;

        for (var i = 0; i < drawn.Count; i++)
            (drawn[i].Sheet, drawn[i].Area) = (smaller, areas[i]);
        smaller.Rasters.AddRange(drawn);
        atlas.Dispose();
        return smaller;
    }

    private static bool IsPart(Sheet single) => single.Rasters is [{ Picture: SvgPicture { Whole: not null } }];

    private static bool Evict(List<Sheet> sheets, Func<Sheet, long> drawnBefore)
    {
        foreach (var sheet in sheets)
        {
            if (sheet.LastDrawnFrame < drawnBefore(sheet) && !sheet.IsKept)
                sheet.Dispose();
        }

        return sheets.RemoveAll(IsDisposed) > 0;
    }

    private static bool IsDisposed(Sheet sheet) => sheet.IsDisposed;
}
