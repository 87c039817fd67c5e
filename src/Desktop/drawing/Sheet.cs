using Raylib_cs;

namespace Pebblemoor.Desktop;

/// <summary>
/// One texture: a single picture, or an atlas of many. An atlas grows downwards as pictures come, up to its full height, because
/// a texture takes all its memory when it is made, however little of it is used.
/// </summary>
internal sealed unsafe class Sheet : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    // Half the memory, for pictures that only stand in for a frame or two until their own are painted.
    private const PixelFormat CoarseFormat = PixelFormat.UncompressedR4G4B4A4;

    // The graphics library's names.
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const int Framebuffer = 0x8D40;
    private const int FramebufferBinding = 0x8CA6;
    private const int Texture2DTarget = 0x0DE1;
    private const string BlitSlot = "glad_glBlitFramebuffer";
    private const string CopySlot = "glad_glCopyImageSubData";
    private const string GetSlot = "glad_glGetIntegerv";

    // An atlas begins this high. When a picture goes below its bottom it grows to take it, by at least a quarter so that it is seldom
    // copied, in steps of whole blocks of rows: doubling left as much as half of a tall atlas empty for good.
    private const int FirstRows = 128;
    private const int RowStep = 64;

    private readonly Skyline? _room;
    private readonly int _mostRows;

    /// <summary>Makes an empty atlas, which can grow to <paramref name="height"/>.</summary>
    /// <param name="width">Its texels across.</param>
    /// <param name="height">The most rows that it grows to.</param>
    /// <param name="isCoarse">With four bits a channel instead of eight.</param>
    public Sheet(int width, int height, bool isCoarse = false)
        : this(width, height, new Skyline(width, height), Math.Min(FirstRows, height), isCoarse ? CoarseFormat : Format)
    {
    }

    private Sheet(int width, int height, Skyline room, int rows, PixelFormat format)
        : this(width, rows, [], format)
    {
        _room = room;
        _mostRows = height;
    }

    /// <summary>Makes a texture of one picture.</summary>
    public Sheet(Pixmap pixmap)
        : this(pixmap.Width, pixmap.Height, pixmap.Pixels, Format)
    {
    }

    private Sheet(int width, int height, Span<uint> pixels, PixelFormat format)
    {
        fixed (uint* data = pixels)
            Texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = format });
        IsFiltered = true;
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; private set; }

    /// <summary>What the texture takes in memory.</summary>
    public long Bytes => (Texture.Format == CoarseFormat ? 2L : 4L) * Texture.Width * Texture.Height;

    public long LastDrawnFrame { get; set; }

    /// <summary>The rasters that lie in it: one, or an atlas's many.</summary>
    public List<Raster> Rasters { get; } = [];

    public bool IsKept { get; set; }

    /// <summary>The window scale that its rasters were made for, or, of an atlas, 0 for those that are kept for good.</summary>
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
        var area = new Rectangle(x, y, width, height);
        if (Texture.Format == CoarseFormat)
        {
            var coarse = Coarse(framed.Pixels);
            fixed (ushort* pixels = coarse)
                Raylib.UpdateTextureRec(Texture, area, pixels);
        }
        else
        {
            fixed (uint* pixels = framed.Pixels)
                Raylib.UpdateTextureRec(Texture, area, pixels);
        }

        var corner = new Vector2(x + 1, y + 1);
        return new Rect(corner, corner + new Vector2(pixmap.Width, pixmap.Height));
    }

    /// <summary>
    /// Makes an atlas just tall enough for some of the pictures of another, and copies them into it with their frames of repeated
    /// edges. The graphics card copies them, in one go: their pixels are no longer kept anywhere else.
    /// </summary>
    /// <param name="from">The sheet that holds them.</param>
    /// <param name="areas">Where they lie there, in texels, without their frames; tallest first packs them best.</param>
    /// <param name="height">The most that the new atlas can grow to.</param>
    /// <returns>The atlas and where each picture lies in it, or null if they do not fit.</returns>
    public static (Sheet Atlas, Rect[] Areas)? Gather(Sheet from, IReadOnlyList<Rect> areas, int height)
    {
        var room = new Skyline(from.Texture.Width, height);
        var copies = new List<((int X, int Y) Source, (int X, int Y) Target, (int Width, int Height) Size)>();
        foreach (var area in areas)
        {
            var size = ((int)area.Size.X + 2, (int)area.Size.Y + 2);
            if (room.Place(size.Item1, size.Item2) is not { } corner)
                return null;
            copies.Add((((int)area.Min.X - 1, (int)area.Min.Y - 1), corner, size));
        }

        var bottom = copies.Count == 0 ? 0 : copies.Max(copy => copy.Target.Y + copy.Size.Height);
        var rows = Math.Min(height, Math.Max(FirstRows, RoundedToStep(bottom)));
        var atlas = new Sheet(from.Texture.Width, height, room, rows, from.Texture.Format)
        {
            Scale = from.Scale,
            LastDrawnFrame = from.LastDrawnFrame,
        };
        Blit(from.Texture, atlas.Texture, copies);
        var placed = copies.Select(copy => new Rect(new Vector2(copy.Target.X + 1, copy.Target.Y + 1),
            new Vector2(copy.Target.X + copy.Size.Width - 1, copy.Target.Y + copy.Size.Height - 1)));
        return (atlas, [.. placed]);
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

        Grow(Math.Min(_mostRows, RoundedToStep(Math.Max(bottom, Texture.Height + (Texture.Height / 4)))));
    }

    private static int RoundedToStep(int rows) => (rows + RowStep - 1) / RowStep * RowStep;

    // The graphics card copies the rows that it holds into a taller texture, which then takes the old one's place.
    private void Grow(int rows)
    {
        var old = Texture;
        var taller = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, old.Width, rows, old.Format, 1),
            Width = old.Width,
            Height = rows,
            Mipmaps = 1,
            Format = old.Format,
        };
        Blit(old, taller, [((0, 0), (0, 0), (old.Width, old.Height))]);
        Raylib.UnloadTexture(old);
        Texture = taller;
        IsFiltered = IsFiltered;
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    // Where the graphics library copies between textures, it copies their memory; else each copy is drawn, which in software takes
    // a pass of its own. A picture may be drawn into a texture meanwhile, as a capture is, so the framebuffer that was bound is bound
    // again.
    private static void Blit(
        Texture2D from, Texture2D to, IEnumerable<((int X, int Y) Source, (int X, int Y) Target, (int Width, int Height) Size)> copies)
    {
        if (Window.GraphicsFunction(CopySlot) is not 0 and var slot)
        {
            var copy = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)slot;
            foreach (var ((x, y), (left, top), (width, height)) in copies)
                copy(from.Id, Texture2DTarget, 0, x, y, 0, to.Id, Texture2DTarget, 0, left, top, 0, width, height, 1);
            return;
        }

        var bound = 0;
        ((delegate* unmanaged<int, int*, void>)Window.GraphicsFunction(GetSlot))(FramebufferBinding, &bound);
        var (reader, writer) = (Rlgl.LoadFramebuffer(), Rlgl.LoadFramebuffer());
        Rlgl.FramebufferAttach(reader, from.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(writer, to.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.BindFramebuffer(ReadFramebuffer, reader);
        Rlgl.BindFramebuffer(DrawFramebuffer, writer);
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Window.GraphicsFunction(BlitSlot);
        foreach (var ((x, y), (left, top), (width, height)) in copies)
            blit(x, y, x + width, y + height, left, top, left + width, top + height, ColorBufferBit, Nearest);
        Rlgl.UnloadFramebuffer(reader);
        Rlgl.UnloadFramebuffer(writer);
        Rlgl.BindFramebuffer(Framebuffer, (uint)bound);
    }

    // From eight bits a channel, red in the lowest byte, to four, red in the highest nibble; rounded, so that no colour exceeds its
    // alpha, as premultiplied colours must not.
    private static ushort[] Coarse(ReadOnlySpan<uint> pixels)
    {
        var coarse = new ushort[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            coarse[i] = (ushort)((Nibble(pixel) << 12) | (Nibble(pixel >> 8) << 8) | (Nibble(pixel >> 16) << 4) | Nibble(pixel >> 24));
        }

        return coarse;

        static uint Nibble(uint channel) => (((channel & 0xff) * 15) + 127) / 255;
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
