using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>One texture: a single picture, or an atlas that is filled shelf by shelf.</summary>
internal sealed unsafe class Sheet : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly List<Shelf> _shelves = [];
    private int _shelvedHeight;

    /// <summary>Makes an empty atlas.</summary>
    public Sheet(int side)
        : this(side, side, [])
    {
    }

    /// <summary>Makes a texture of one picture.</summary>
    public Sheet(Pixmap pixmap)
        : this(pixmap.Width, pixmap.Height, pixmap.Pixels)
    {
    }

    private Sheet(int width, int height, Span<uint> pixels)
    {
        fixed (uint* data = pixels)
            Texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = Format });
        IsFiltered = true;
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    public long LastDrawnFrame { get; set; }

    public bool IsKept { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Whether pixels are mixed with their neighbours. Software draws twice as fast without.</summary>
    public bool IsFiltered
    {
        get;
        set
        {
            field = value;
            Raylib.SetTextureFilter(Texture, value ? TextureFilter.Bilinear : TextureFilter.Point);
        }
    }

    /// <summary>Copies a picture into the atlas and returns its texture coordinates, or null if there is no room.</summary>
    public Rect? Add(Pixmap pixmap)
    {
        var (width, height) = (pixmap.Width + 2, pixmap.Height + 2);
        if (FindShelf(width, height) is not { } shelf)
            return null;

        using var framed = WithRepeatedEdges(pixmap);
        fixed (uint* pixels = framed.Pixels)
            Raylib.UpdateTextureRec(Texture, new Rectangle(shelf.Used, shelf.Top, width, height), pixels);
        var corner = new Vector2(shelf.Used + 1, shelf.Top + 1);
        shelf.Used += width;
        return new Rect(corner / Texture.Width, (corner + new Vector2(pixmap.Width, pixmap.Height)) / Texture.Width);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        IsDisposed = true;
    }

    private Shelf? FindShelf(int width, int height)
    {
        var shelf = _shelves.Where(each => each.Height >= height && each.Used + width <= Texture.Width).MinBy(each => each.Height);
        if (shelf?.Height <= height * 3 / 2 || _shelvedHeight + height > Texture.Height)
            return shelf;

        _shelves.Add(new Shelf(_shelvedHeight, height));
        _shelvedHeight += height;
        return _shelves[^1];
    }

    // Filtering reads one pixel beyond a picture. Its own edge there keeps the neighbours out, and lets tiles meet without a seam.
    private static Pixmap WithRepeatedEdges(Pixmap pixmap)
    {
        var stride = pixmap.Width + 2;
        var framed = new Pixmap(stride, pixmap.Height + 2);
        for (var y = -1; y <= pixmap.Height; y++)
        {
            var source = pixmap.Pixels.Slice(Math.Clamp(y, 0, pixmap.Height - 1) * pixmap.Width, pixmap.Width);
            var row = framed.Pixels.Slice((y + 1) * stride, stride);
            source.CopyTo(row[1..]);
            row[0] = source[0];
            row[^1] = source[^1];
        }

        return framed;
    }

    /// <summary>A row of the atlas, filled from the left.</summary>
    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
