namespace Pebblemoor.Desktop;

/// <summary>Paints rasters on all cores, puts them into textures, and frees the textures that are no longer drawn.</summary>
internal sealed class TextureStore : IDisposable
{
    private const int AtlasSide = 1024;
    private const int LargestInAtlas = 384;
    private const int SingleLifeFrames = 600;
    private const int AtlasLifeFrames = 7200;

    private readonly List<Raster> _requested = [];
    private readonly List<Sheet> _atlases = [];
    private readonly List<Sheet> _singles = [];

    public void Request(Raster raster) => _requested.Add(raster);

    /// <summary>Gives every requested raster its sheet.</summary>
    public void Fulfil(long frame)
    {
        if (_requested.Count == 0)
            return;

        // Tallest first packs the shelves well, and starts the slowest paintings soonest.
        var rasters = _requested.OrderByDescending(raster => raster.Size.Y).ToList();
        _requested.Clear();
        foreach (var (raster, pixmap) in rasters.Zip(Paint(rasters)))
        {
            (raster.Sheet, raster.Area) = Store(pixmap, isShortLived: raster.Picture is TextPicture);
            raster.Sheet.LastDrawnFrame = frame;
            raster.IsOpaque = pixmap.IsOpaque;
            pixmap.Dispose();
        }
    }

    /// <summary>Frees the textures that have not been drawn for long, and tells whether there were any.</summary>
    public bool Evict(long frame) => Evict(_singles, frame - SingleLifeFrames) | Evict(_atlases, frame - AtlasLifeFrames);

    public void Dispose() => Evict(long.MaxValue);

    private static Pixmap[] Paint(List<Raster> rasters)
    {
        var pixmaps = new Pixmap[rasters.Count];
        Parallel.For(0, rasters.Count, i => pixmaps[i] = Pixmap.Of(rasters[i].Picture, (int)rasters[i].Size.X, (int)rasters[i].Size.Y));
        return pixmaps;
    }

    private (Sheet, Rect) Store(Pixmap pixmap, bool isShortLived)
    {
        if (isShortLived || Math.Max(pixmap.Width, pixmap.Height) > LargestInAtlas)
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
            if (sheet.LastDrawnFrame < drawnBefore)
                sheet.Dispose();
        }

        return sheets.RemoveAll(sheet => sheet.IsDisposed) > 0;
    }
}
