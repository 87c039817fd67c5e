using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>
/// One texture: a single picture, or an atlas of many. An atlas grows downwards as pictures come, up to its full height, because
/// a texture takes all its memory when it is made, however little of it is used.
/// </summary>
internal sealed unsafe class Sheet : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // The graphics library's names.
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const int Framebuffer = 0x8D40;
    private const int FramebufferBinding = 0x8CA6;
    private const string BlitSlot = "glad_glBlitFramebuffer";
    private const string GetSlot = "glad_glGetIntegerv";

    // An atlas begins this high. When a picture goes below its bottom it grows to take it, by at least a quarter so that it is seldom
    // copied, in steps of whole blocks of rows: doubling left as much as half of a tall atlas empty for good.
    private const int FirstRows = 128;
    private const int RowStep = 64;

    private readonly Skyline? _room;
    private readonly int _mostRows;

    /// <summary>Makes an empty atlas, which can grow to <paramref name="height"/>.</summary>
    public Sheet(int width, int height)
        : this(width, Math.Min(FirstRows, height), [])
    {
        _room = new Skyline(width, height);
        _mostRows = height;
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

    public Texture2D Texture { get; private set; }

    public long LastDrawnFrame { get; set; }

    /// <summary>Of an atlas: the rasters that lie in it.</summary>
    public List<Raster> Rasters { get; } = [];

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

    /// <summary>Where a picture of this size lies in a texture of its own, in texels.</summary>
    public static Rect Whole(Pixmap pixmap) => new(Vector2.Zero, new Vector2(pixmap.Width, pixmap.Height));

    /// <summary>Copies a picture into the atlas and returns where it lies, in texels, or null if there is no room.</summary>
    public Rect? Add(Pixmap pixmap)
    {
        var (width, height) = (pixmap.Width + 2, pixmap.Height + 2);
        if (_room?.Place(width, height) is not var (x, y))
            return null;

        GrowToTake(y + height);
        using var framed = WithRepeatedEdges(pixmap);
        fixed (uint* pixels = framed.Pixels)
            Raylib.UpdateTextureRec(Texture, new Rectangle(x, y, width, height), pixels);
        var corner = new Vector2(x + 1, y + 1);
        return new Rect(corner, corner + new Vector2(pixmap.Width, pixmap.Height));
    }

    /// <summary>
    /// Copies a picture that lies in another sheet, with its frame of repeated edges, into the atlas, and returns where it lies now,
    /// or null if there is no room. The graphics card copies it: its pixels are no longer kept anywhere else.
    /// </summary>
    /// <param name="from">The sheet that holds it.</param>
    /// <param name="area">Where it lies there, in texels, without its frame.</param>
    public Rect? Copy(Sheet from, Rect area)
    {
        var (left, top) = ((int)area.Min.X - 1, (int)area.Min.Y - 1);
        var (width, height) = ((int)area.Size.X + 2, (int)area.Size.Y + 2);
        if (_room?.Place(width, height) is not var (x, y))
            return null;

        GrowToTake(y + height);
        Blit(from.Texture, Texture, (left, top), (x, y), (width, height));
        var corner = new Vector2(x + 1, y + 1);
        return new Rect(corner, corner + area.Size);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        IsDisposed = true;
    }

    private void GrowToTake(int bottom)
    {
        if (bottom <= Texture.Height)
            return;

        var rows = Math.Max(bottom, Texture.Height + (Texture.Height / 4));
        Grow(Math.Min(_mostRows, (rows + RowStep - 1) / RowStep * RowStep));
    }

    // The graphics card copies the rows that it holds into a taller texture, which then takes the old one's place.
    private void Grow(int rows)
    {
        var old = Texture;
        var taller = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, old.Width, rows, Format, 1),
            Width = old.Width,
            Height = rows,
            Mipmaps = 1,
            Format = Format,
        };
        Blit(old, taller, (0, 0), (0, 0), (old.Width, old.Height));
        Raylib.UnloadTexture(old);
        Texture = taller;
        IsFiltered = IsFiltered;
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    // A picture may be drawn into a texture meanwhile, as a capture is, so the framebuffer that was bound is bound again.
    private static void Blit(Texture2D from, Texture2D to, (int X, int Y) source, (int X, int Y) target, (int Width, int Height) size)
    {
        var bound = 0;
        ((delegate* unmanaged<int, int*, void>)Window.GraphicsFunction(GetSlot))(FramebufferBinding, &bound);
        var (reader, writer) = (Rlgl.LoadFramebuffer(), Rlgl.LoadFramebuffer());
        Rlgl.FramebufferAttach(reader, from.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(writer, to.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.BindFramebuffer(ReadFramebuffer, reader);
        Rlgl.BindFramebuffer(DrawFramebuffer, writer);
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Window.GraphicsFunction(BlitSlot);
        var (right, bottom) = (source.X + size.Width, source.Y + size.Height);
        blit(source.X, source.Y, right, bottom, target.X, target.Y, target.X + size.Width, target.Y + size.Height, ColorBufferBit, Nearest);
        Rlgl.UnloadFramebuffer(reader);
        Rlgl.UnloadFramebuffer(writer);
        Rlgl.BindFramebuffer(Framebuffer, (uint)bound);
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
