namespace Pebblemoor.Desktop;

/// <summary>A picture at one resolution, and where its pixels are once they have been painted.</summary>
internal sealed class Raster(IPicture picture, Vector2 scale)
{
    private const int MaxSide = 4096;

    public IPicture Picture => picture;

    /// <summary>Screen pixels to one design pixel that it was made for.</summary>
    public Vector2 Scale => scale;

    /// <summary>In whole pixels.</summary>
    public Vector2 Size { get; } = Vector2.Clamp(Vector2.Round(picture.Size * scale), Vector2.One, new Vector2(MaxSide));

    public Sheet? Sheet { get; set; }

    /// <summary>Texture coordinates in <see cref="Sheet"/>, y down.</summary>
    public Rect Area { get; set; }

    public bool IsOpaque { get; set; }
}
