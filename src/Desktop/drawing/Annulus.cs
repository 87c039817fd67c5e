namespace Pebblemoor.Desktop;

/// <summary>
/// The ring, or disc, within which a round picture has all its ink. Drawing only that spares the clear corners and middle of glows and
/// shock waves, which are large and come by the dozen.
/// </summary>
/// <param name="Inner">The radius of the clear middle, where 1 reaches the picture's edges.</param>
/// <param name="Outer">The radius beyond which all is clear, at most 1.</param>
internal readonly record struct Annulus(float Inner, float Outer)
{
    /// <summary>A multiple of four, so that the polygon has a side along each edge of the picture.</summary>
    public const int Sides = 12;

    // Less light than this, of 255, can't be seen.
    private const uint FaintestAlpha = 2;

    /// <summary>How much of the picture it covers.</summary>
    public float Share => MathF.PI / 4 * (Outer * Outer - Inner * Inner);

    /// <summary>Null when the picture has ink in its corners.</summary>
    public static Annulus? Of(Pixmap pixmap)
    {
        var pixels = pixmap.Pixels;
        var step = new Vector2(2f / pixmap.Width, 2f / pixmap.Height);
        var (inner, outer) = (1f, 0f);
        for (var y = 0; y < pixmap.Height; y++)
        {
            for (var x = 0; x < pixmap.Width; x++)
            {
                if (pixels[y * pixmap.Width + x] >> 24 < FaintestAlpha)
                    continue;
                var radius = (new Vector2(x + 0.5f, y + 0.5f) * step - Vector2.One).Length();
                if (radius > 1)
                    return null;
                (inner, outer) = (Math.Min(inner, radius), Math.Max(outer, radius));
            }
        }

        // Filtering spreads ink by a pixel.
        var spread = Math.Max(step.X, step.Y);
        return new Annulus(Math.Max(inner - spread, 0), Math.Min(outer + spread, 1));
    }

    /// <summary>A corner of the polygon inside the clear middle and of that around the ink, as fractions of the picture.</summary>
    public (Vector2 Inner, Vector2 Outer) Corners(int index)
    {
        const float HalfSide = MathF.PI / Sides;
        var (sin, cos) = MathF.SinCos((2 * (index % Sides) + 1) * HalfSide);
        var (middle, reach) = (new Vector2(0.5f), new Vector2(cos, sin) / 2);
        return (middle + reach * Inner, middle + reach * Outer / MathF.Cos(HalfSide));
    }
}
