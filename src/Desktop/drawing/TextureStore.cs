namespace Pebblemoor.Desktop;

/// <summary>Puts painted rasters into textures, and frees the textures that are no longer drawn.</summary>
internal sealed class TextureStore(Painter painter) : IDisposable
{
    // Room for all the small art, so that a blast's thousand sprites take a few draw calls. Not a power of two: rows that far apart
    // compete for the same lines of the processor's cache when drawing is done in software.
    private const int AtlasSide = 2200;
    private const int MostPixelsInAtlas = 260 * 260;
    private const int SingleLifeFrames = 3600;
    private const int AtlasLifeFrames = 7200;
    private const float UploadPixelsPerFrame = 500_000;

    private readonly HashSet<Raster> _needed = [];
    private readonly List<Sheet> _atlases = [];
    private readonly List<Sheet> _singles = [];

    /// <summary>This frame can't be drawn until the raster has its sheet.</summary>
    public void Need(Raster raster) => _needed.Add(raster);

    /// <summary>Gives sheets to the rasters that are needed, and to some of those that the painter has done since.</summary>
    public void Fulfil(long frame)
    {
        if (_needed.Count > 0)
            PaintNeeded(frame);

        for (var pixels = 0f; pixels < UploadPixelsPerFrame && painter.TakePainted() is { } raster; pixels += raster.Size.X * raster.Size.Y)
            Store(raster, frame);
    }

    /// <summary>Frees the textures that have not been drawn for long, and tells whether there were any.</summary>
    public bool Evict(long frame) => Evict(_singles, frame - SingleLifeFrames) | Evict(_atlases, frame - AtlasLifeFrames);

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
        (raster.Sheet, raster.Area) = Place(pixmap, isShortLived: raster.Picture is TextPicture);
        raster.Sheet.LastDrawnFrame = frame;
        raster.Sheet.IsKept |= raster.IsKept;
    }

    private (Sheet, Rect) Place(Pixmap pixmap, bool isShortLived)
    {
        if (isShortLived || pixmap.Pixels.Length > MostPixelsInAtlas || Math.Max(pixmap.Width, pixmap.Height) > AtlasSide / 2)
        {
            _singles.Add(new Sheet(pixmap));
            return (_singles[^1], Rect.Unit);
        }

        for (var i = 0; ; i++)
        {
            if (i == _atlases.Count)
                _atlases.Add(new Sheet(AtlasSide));
            if (_atlases[i].Add(pixmap) is { } area)
                return (_atlases[i], area);
        }
    }

    private static bool Evict(List<Sheet> sheets, long drawnBefore)
    {
        foreach (var sheet in sheets)
        {
            if (sheet.LastDrawnFrame < drawnBefore && !sheet.IsKept)
                sheet.Dispose();
        }

        return sheets.RemoveAll(sheet => sheet.IsDisposed) > 0;
    }
}
