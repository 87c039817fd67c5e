/*
 * Gives the board its integer coordinates: arithmetic on cells and sides, two distance measures, a
 * bounds test and a text form that Parse can read back. A cell is an immutable value, so
 * operations return a new one, and equality rests on x and y alone.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pebblemoor.Board.Grid;

/// <summary>A board cell: x grows to the right and y upward.</summary>
public readonly partial record struct Int2(int x, int y)
{
    /// <summary>The absent cell.</summary>
    public static readonly Int2 invalid = new(-1, -1);
    public static readonly Int2 zero = new(0, 0);
    public static readonly Int2 right = new(1, 0);
    public static readonly Int2 up = new(0, 1);
    public static readonly Int2 left = new(-1, 0);
    public static readonly Int2 down = new(0, -1);
    public static readonly Int2 one = new(1, 1);

    public Int2(Int2 other)
        : this(other.x, other.y)
    {
    }

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    public static Int2 operator *(Int2 a, int k) => new(a.x * k, a.y * k);

    public static Int2 operator *(int k, Int2 a) => a * k;

    /// <summary>
    /// Moves one cell toward the side; Side.Null adds (0, 0) and leaves the cell where it is.
    /// </summary>
    public static Int2 operator +(Int2 a, Side side) => a + side.ToInt2();

    public static implicit operator Vector2(Int2 a) => new(a.x, a.y);

    /// <summary>The four diagonal neighbours.</summary>
    public static List<Int2> GetAdjacentCoords(Int2 coord) => [.. SideUtil.SlantedSides.Select(side => coord + side)];

    public static Int2 Parse(string raw)
    {
        // The pattern is not anchored, so the first match inside a longer text counts. Whitespace
        // may follow the comma only: (3, -2) is read, ( 3,-2) is refused.
        var match = TextForm().Match(raw);
        if (!match.Success)
            throw new FormatException($"Can't to parse \"{raw}\" to Int2 format. It must have next format: (int,int)");
        return new Int2(Component("x"), Component("y"));

        // Digits beyond the range of int throw an OverflowException, not the FormatException
        // above.
        int Component(string name) => int.Parse(match.Groups[name].ValueSpan, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Counts steps along rows and columns: (0, 0) to (3, 1) gives 4. A result of 1 means that the
    /// cells share an edge.
    /// </summary>
    public int FourSideDistanceTo(Int2 destination) => Math.Abs(x - destination.x) + Math.Abs(y - destination.y);

    /// <summary>
    /// Counts a diagonal step as one: (0, 0) to (3, 1) gives 3.
    /// </summary>
    public int EightSideDistanceTo(Int2 destination) => Math.Max(Math.Abs(x - destination.x), Math.Abs(y - destination.y));

    /// <summary>Whether the cell lies within the bounds, edges included.</summary>
    public bool IsItHit(int minX, int minY, int maxX, int maxY) => x >= minX && x <= maxX && y >= minY && y <= maxY;

    public Int2 XtoY() => new(y, x);

    public Int2 GetClone() => this;

    public bool Equals(Int2 other) => x == other.x && y == other.y;

    // Cells key every map of the board, so the hash is plain arithmetic; nothing depends on its value.
    public override int GetHashCode() => y * 31 + x;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");

    [GeneratedRegex(@"\((?<x>-?\d+)\,\s*(?<y>-?\d+)\)")]
    private static partial Regex TextForm();
}
