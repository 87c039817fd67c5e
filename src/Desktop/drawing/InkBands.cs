namespace Pebblemoor.Desktop;

/// <summary>
/// A picture's rows cut into bands, each as wide as the ink of its rows and of the row on either side that filtering reaches. Drawing
/// only those spares the clear corners of a picture that is no rectangle, as an isometric building on its diamond of ground is not:
/// software pays for every pixel of a quad, clear or not.
/// </summary>
internal sealed class InkBands
{
    /// <summary>So many bands at most: each costs two more triangles.</summary>
    public const int Most = 8;

    // A band is never lower than this many rows, so that a small picture is not cut into slivers.
    private const int FewestRows = 8;

    // Bands that spare less than this share of the rectangle around the ink are not worth their corners.
    private const float LeastSpared = 0.1f;

    private InkBands(Rect[] bands) => Bands = bands;

    /// <summary>Where each band lies, as fractions of the picture from its bottom left; they touch, and none overlaps another.</summary>
    public IReadOnlyList<Rect> Bands { get; }

    /// <summary>Null when the picture's ink fills nearly all of the rectangle around it.</summary>
    public static InkBands? Of(Pixmap pixmap)
    {
        var (width, height) = (pixmap.Width, pixmap.Height);
        var spans = new (int Left, int Right)[height];
        var (top, bottom) = (-1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = pixmap.Pixels.Slice(y * width, width);
            spans[y] = row.IndexOfAnyExcept(0u) is >= 0 and var left ? (left, row.LastIndexOfAnyExcept(0u) + 1) : (width, 0);
            if (spans[y].Left < width)
                (top, bottom) = (top < 0 ? y : top, y + 1);
        }

        if (top < 0)
            return null;

        // Filtering carries ink one pixel further each way, so the bands reach a row beyond the ink, and a column beyond each row's.
        (top, bottom) = (Math.Max(top - 1, 0), Math.Min(bottom + 1, height));
        var rows = bottom - top;
        var count = Math.Clamp(rows / FewestRows, 1, Most);
        var bands = new Rect[count];
        var inkWidth = Reach(spans, top, bottom, width) is var (inkLeft, inkRight) ? inkRight - inkLeft : 0;
        var spared = 0f;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (top + (rows * i / count), top + (rows * (i + 1) / count));
            var (left, right) = Reach(spans, from, to, width);
            spared += (to - from) * (float)(inkWidth - (right - left));
            bands[i] = new Rect(new Vector2(left, height - to) / new Vector2(width, height),
                new Vector2(right, height - from) / new Vector2(width, height));
        }

        return spared >= LeastSpared * rows * inkWidth ? new InkBands(bands) : null;
    }

    // The columns that the ink of rows from-1 to to, those that filtering reaches from rows from to to-1, can colour.
    private static (int Left, int Right) Reach((int Left, int Right)[] spans, int from, int to, int width)
    {
        var (left, right) = (width, 0);
        for (var y = Math.Max(from - 1, 0); y < Math.Min(to + 1, spans.Length); y++)
            (left, right) = (Math.Min(left, spans[y].Left), Math.Max(right, spans[y].Right));
        return left >= right ? (0, 0) : (Math.Max(left - 1, 0), Math.Min(right + 1, width));
    }
}
