namespace Pebblemoor.Town.World.Grid;

/// <summary>A town cell: x and y count from the grid's origin corner, +x going up-right on screen and +y up-left.</summary>
public readonly record struct Point2INT(int x, int y)
{
    /// <summary>From a fractional position: rounded to the nearest cell (halves to the even one), or floored.</summary>
    public Point2INT(Vector2 position, bool rounded)
        : this(Whole(position.X, rounded), Whole(position.Y, rounded))
    {
    }

    /// <summary>The squared length, which is all that comparisons of distance need.</summary>
    public float Magnitude => (x * x) + (y * y);

    public static Point2INT operator +(Point2INT a, Point2INT b) => new(a.x + b.x, a.y + b.y);

    public static Point2INT operator -(Point2INT a, Point2INT b) => new(a.x - b.x, a.y - b.y);

    public static implicit operator Vector2(Point2INT a) => new(a.x, a.y);

    /// <summary>The unit step from one cell towards another along a shared row or column; none when they share neither.</summary>
    public static Point2INT Direction(Point2INT from, Point2INT to)
    {
        if (from.x == to.x)
            return from.y < to.y ? new(0, 1) : new(0, -1);
        if (from.y == to.y)
            return from.x < to.x ? new(1, 0) : new(-1, 0);
        return new(0, 0);
    }

    public static Point2INT Distance(Point2INT a, Point2INT b) => b - a;

    public Point2INT Copy() => this;

    public override string ToString() => $"({x}, {y})";

    private static int Whole(float value, bool rounded) =>
        (int)(rounded ? MathF.Round(value, MidpointRounding.ToEven) : MathF.Floor(value));
}
