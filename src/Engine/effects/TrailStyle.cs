namespace Pebblemoor.Engine;

/// <summary>The look of a streak: a sprite with its head at the right, bent along a path and tapering to its tail.</summary>
public sealed record TrailStyle(string Sprite)
{
    /// <summary>How many straight pieces make up a streak.</summary>
    internal const int Segments = 12;

    /// <summary>Pixels, at the head.</summary>
    public float Width { get; init; } = 40;

    /// <summary>How many seconds of the path it covers.</summary>
    public float Life { get; init; } = 0.25f;

    public Color Color { get; init; } = Color.White;

    public bool Additive { get; init; }

    /// <summary>Draws the streak through <paramref name="path"/>, head first, in a space of pixels.</summary>
    internal void Draw(in DrawContext context, SpriteAsset sprite, ReadOnlySpan<Vector2> path)
    {
        var pieces = path.Length - 1f;
        for (var index = 0; index < pieces; index++)
        {
            var way = path[index] - path[index + 1];
            var (tail, head) = (1 - (index + 1) / pieces, 1 - index / pieces);
            var half = Width / 2 * float.Lerp(0.4f, 1, head);
            var along = Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X)) * Matrix3x2.CreateTranslation(path[index + 1]);
            var bounds = new Rect(new Vector2(0, -half), new Vector2(way.Length(), half));
            context.Within(along, Color).DrawSprite(sprite, bounds, new Rect(new Vector2(tail, 0), new Vector2(head, 1)), Additive);
        }
    }
}
