using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>One texture: a single picture, or an atlas of many.</summary>
internal sealed unsafe class Sheet : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly Skyline? _room;

    /// <summary>Makes an empty atlas.</summary>
    public Sheet(int width, int height)
        : this(width, height, []) => _room = new Skyline(width, height);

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

    /// <summary>Of an atlas: the window scale that its rasters were made for, or 0 for those that are kept for good.</summary>
    public float Scale { get; init; }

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
        if (_room?.Place(width, height) is not var (x, y))
            return null;

        using var framed = WithRepeatedEdges(pixmap);
        fixed (uint* pixels = framed.Pixels)
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), pixels);
        var corner = new Vector2(x + 1, y + 1);
        var size = new Vector2(Texture.Width, Texture.Height);
        return new Rect(corner / size, (corner + new Vector2(pixmap.Width, pixmap.Height)) / size);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        IsDisposed = true;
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
}
