namespace Pebblemoor.Desktop;

/// <summary>A draw command made ready for the graphics card: a parallelogram in window pixels, and the raster that fills it.</summary>
/// <param name="Origin">The corner that shows the bottom left of the source.</param>
/// <param name="Across">From there to the bottom right.</param>
/// <param name="Up">From there to the top left.</param>
internal readonly record struct Quad(Vector2 Origin, Vector2 Across, Vector2 Up)
{
    /// <summary>Null for plain colour.</summary>
    public Raster? Raster { get; init; }

    /// <summary>The part of the raster, as fractions of it from its bottom left.</summary>
    public Rect Source { get; init; }

    public Color Tint { get; init; }

    public bool IsAdditive { get; init; }

    /// <summary>In whole window pixels.</summary>
    public Rect Clip { get; init; }

    public Vector2 Size => new(Across.Length(), Up.Length());

    public bool IsUpright => Math.Abs(Across.Y) < 0.01f && Math.Abs(Up.X) < 0.01f;

    /// <summary>The least upright rectangle around it.</summary>
    public Rect Bounds => Rect.Around(Origin + (Across + Up) / 2, Vector2.Abs(Across) + Vector2.Abs(Up));

    /// <summary>
    /// The part that drawing it can change, as fractions of it from its origin: where its raster has ink, or all of it for plain
    /// colour and for a raster that is not painted yet.
    /// </summary>
    public Rect InkPart => Raster is { Sheet: not null, Ink: var ink } ? PartOf(ink) : Rect.Unit;

    /// <summary>The least upright rectangle around <see cref="InkPart"/>.</summary>
    public Rect InkBounds => Around(InkPart);

    /// <summary>The least upright rectangle around a part of the raster, given as fractions of it from its bottom left.</summary>
    public Rect BoundsOf(Rect part) => Around(PartOf(part));

    private Rect Around(Rect part)
    {
        if (part.IsEmpty)
            return default;
        var from = Origin + Across * part.Min.X + Up * part.Min.Y;
        var (across, up) = (Across * part.Size.X, Up * part.Size.Y);
        return Rect.Around(from + (across + up) / 2, Vector2.Abs(across) + Vector2.Abs(up));
    }

    /// <summary>Where a part of its raster, given as fractions of the raster from its bottom left, lies in it.</summary>
    public Rect PartOf(Rect rasterPart) =>
        Rect.Unit.Intersect(new Rect((rasterPart.Min - Source.Min) / Source.Size, (rasterPart.Max - Source.Min) / Source.Size));

    /// <summary>Whether it replaces the pixels that it covers.</summary>
    public bool IsOpaque => Tint.A >= 1 && !IsAdditive && Raster?.IsOpaque != false;

    /// <summary>
    /// Whether its raster lies exactly on the window's pixels, so that filtering would change nothing, or at its own size while it
    /// glides, where filtering would only soften it by a part of a pixel.
    /// </summary>
    public bool IsPixelForPixel { get; private init; }

    public static Quad From(Rect bounds, in Matrix3x2 transform) => new(
        Vector2.Transform(bounds.Min, transform),
        new Vector2(transform.M11, transform.M12) * bounds.Size.X,
        new Vector2(transform.M21, transform.M22) * bounds.Size.Y);

    /// <summary>
    /// The part of <paramref name="area"/> that it hides, or null if it hides none for sure. Its edges are where the quad's are, not
    /// rounded to whole pixels, so that two quads that meet within a pixel, as the cells of a board do, make one rectangle.
    /// </summary>
    public Rect? Hidden(Rect area)
    {
        // One that misses a pixel's edge by a rounding still covers the pixel.
        const float Slack = 0.01f;
        var opposite = Origin + Across + Up;
        var covered = new Rect(Vector2.Min(Origin, opposite) - new Vector2(Slack), Vector2.Max(Origin, opposite) + new Vector2(Slack));
        return IsOpaque && IsUpright && covered.Intersect(Clip).Intersect(area) is { IsEmpty: false } hidden ? hidden : null;
    }

    /// <summary>Larger or smaller about its middle.</summary>
    public Quad Scaled(float factor) =>
        this with { Origin = Origin + (Across + Up) * (1 - factor) / 2, Across = Across * factor, Up = Up * factor };

    /// <summary>Lays the raster's pixels exactly on the window's, if that moves no edge by a pixel or more.</summary>
    public Quad Snapped() => IsAtOwnSize
        ? this with { Origin = Vector2.Round(Origin), Across = new(Raster!.Size.X, 0), Up = new(0, -Raster.Size.Y), IsPixelForPixel = true }
        : this;

    /// <summary>
    /// Takes each window pixel from the nearest of its raster's, where it is shown at its own size, and leaves it where it is: beside
    /// another, as the parts of the ground are, it leaves no seam.
    /// </summary>
    public Quad Unfiltered() => IsAtOwnSize ? this with { IsPixelForPixel = true } : this;

    private bool IsAtOwnSize => Raster is { Size: var size } && Source == Rect.Unit && IsUpright
        && Vector2.Distance(new Vector2(Across.X, -Up.Y), size) < 1;
}
