namespace Pebblemoor.Engine;

/// <summary>An upright rectangle between its least and its greatest corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    /// <summary>From (0, 0) to (1, 1).</summary>
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The least rectangle that holds both.</summary>
    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>They share a point, an edge included, so that a rectangle of no size still meets the one that it lies in.</summary>
    public bool Touches(Rect other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>The point of the rectangle, edges included, that is nearest to <paramref name="point"/>.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);

    /// <summary>The upright bounds of this rectangle once it is transformed.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var size = Size;
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * size.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * size.Y);
        return Around(Vector2.Transform(Center, matrix), reach);
    }
}
