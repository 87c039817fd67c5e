namespace Pebblemoor.Desktop;

/// <summary>A picture at one resolution, and where its pixels are once they have been painted.</summary>
internal sealed class Raster
{
    private const int MaxSide = 4096;

    // A large picture's ink is also surveyed in bands of so many rows, so that a change to it is drawn again only where it has ink.
    private const int BandRows = 32;
    private const float SmallestBanded = 128 * 128;

    private readonly Lazy<Pixmap> _pixmap;
    private (long Frame, Vector2 Origin) _placed = (-1, default);

    public Raster(IPicture picture, Vector2 scale)
    {
        (Picture, Scale, Octaves) = (picture, scale, OctavesOf(scale));
        Size = Vector2.Clamp(Vector2.Round(picture.Size * scale), Vector2.One, new Vector2(MaxSide));
        _pixmap = new Lazy<Pixmap>(PaintAndSurvey);
    }

    public IPicture Picture { get; }

    /// <summary>Where its painting is kept between starts, for a picture that every start paints; none for the others.</summary>
    public (PaintedStore Store, SpriteAsset Sprite)? Stored { get; init; }

    /// <summary>Screen pixels to one design pixel that it was made for.</summary>
    public Vector2 Scale { get; }

    /// <summary>The logarithm of <see cref="Scale"/>.</summary>
    public Vector2 Octaves { get; }

    /// <summary>In whole pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>It is never freed, so that there is always something to show while a better one is painted.</summary>
    public bool IsKept { get; init; }

    public Sheet? Sheet { get; set; }

    /// <summary>The number of the last frame that drew it, or in which it was stored if none has.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>Where it lies in <see cref="Sheet"/>, in texels from the top left: an atlas may grow after it has been placed.</summary>
    public Rect Area { get; set; }

    public bool IsOpaque { get; private set; }

    /// <summary>The part that is worth drawing, as fractions of it from its bottom left.</summary>
    public Rect Ink { get; private set; }

    /// <summary>
    /// The part worth drawing in each band of rows from the bottom, as <see cref="Ink"/> is for the whole, where a change to it is
    /// drawn again; null for a small picture, whose ink is not worth telling apart.
    /// </summary>
    public Rect[]? DamageBands { get; private set; }

    /// <summary>Where the ink is, if the picture is round.</summary>
    public Annulus? Annulus { get; private set; }

    /// <summary>Where the ink is, row by row, if that spares much of the rectangle around it.</summary>
    public InkBands? Bands { get; private set; }

    /// <summary>
    /// Notes where a frame places it, and tells whether it is opaque and has moved by at least so many pixels since the frame before.
    /// Where one frame places it twice, only the first counts, and the others are taken to rest.
    /// </summary>
    /// <param name="origin">In window pixels.</param>
    /// <param name="frame">The frame's number.</param>
    /// <param name="pixels">The least move that counts.</param>
    public bool Glides(Vector2 origin, long frame, float pixels)
    {
        if (!IsPainted || !IsOpaque || _placed.Frame == frame)
            return false;

        var moved = _placed.Frame == frame - 1 ? Vector2.Distance(_placed.Origin, origin) : 0;
        _placed = (frame, origin);
        return moved >= pixels;
    }

    public static Vector2 OctavesOf(Vector2 scale) => new(MathF.Log2(scale.X), MathF.Log2(scale.Y));

    /// <summary>Whether its pixels are there, so that <see cref="Paint"/> would not wait.</summary>
    public bool IsPainted => _pixmap.IsValueCreated;

    /// <summary>The first thread to ask paints it, and any other waits for that one.</summary>
    public Pixmap Paint() => _pixmap.Value;

    private Pixmap PaintAndSurvey()
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var pixmap = Stored is var (store, sprite)
            ? store.Paint(sprite, Picture, width, height, IsKept)
            : Pixmap.Of(Picture, width, height);
        (IsOpaque, Ink, Annulus) = (pixmap.IsOpaque, pixmap.FindInk(), Desktop.Annulus.Of(pixmap));
        DamageBands = Size.X * Size.Y > SmallestBanded && !IsOpaque ? pixmap.FindInkBands(BandRows) : null;
        Bands = Annulus is null && !IsOpaque ? InkBands.Of(pixmap) : null;
        return pixmap;
    }
}
