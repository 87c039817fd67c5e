namespace Pebblemoor.Desktop;

/// <summary>
/// Bounds the light of a frame. Twenty bombs at once would burn the board out to white, and take longer to draw than all the rest, so
/// their glows and shock waves are drawn smaller together. A lone bomb stays well below the bound.
/// </summary>
internal static class Glare
{
    // How many times over the round lights may cover the screen.
    private const float MostScreens = 1.3f;

    public static void Limit(Span<Quad> quads, Rect screen)
    {
        var (screens, screenArea) = (0f, screen.Size.X * screen.Size.Y);
        foreach (ref readonly var quad in quads)
            screens += Math.Min(LitArea(quad) / screenArea, 1);
        if (screens <= MostScreens)
            return;

        var factor = MathF.Sqrt(MostScreens / screens);
        foreach (ref var quad in quads)
        {
            if (LitArea(quad) > 0)
                quad = quad.Scaled(factor);
        }
    }

    // A beam is a round picture too, but pulled long, and must keep its length.
    private static float LitArea(in Quad quad) =>
        quad is { IsAdditive: true, Raster.Annulus: { } annulus, Size: var size } && Math.Abs(size.X - size.Y) < 1
            ? size.X * size.Y * annulus.Share
            : 0;
}
