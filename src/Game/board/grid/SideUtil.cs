/*
 * Turns sides into offsets, angles and other sides, for the rules that move items and test walls.
 * The arithmetic rests on the numbering of Side: eight directions from 0 to 7, 45 degrees apart,
 * with Null at -1 outside the circle. ToInt2, Cos, Sin, Horizontal and Vertical all build on X and
 * Y.
 */
using System.Collections.Immutable;
using static Pebblemoor.Board.Grid.Side;

namespace Pebblemoor.Board.Grid;

/// <summary>The fixed groups of sides, and arithmetic on sides.</summary>
public static class SideUtil
{
    public const float sin45 = 0.7071f;

    public static readonly ImmutableArray<Side> StraightSides = [Right, Top, Left, Bottom];
    public static readonly ImmutableArray<Side> SlantedSides = [TopRight, TopLeft, BottomLeft, BottomRight];
    public static readonly ImmutableArray<Side> HorizontalStraightSides = [Right, Left];
    public static readonly ImmutableArray<Side> VerticalStraightSides = [Top, Bottom];
    public static readonly ImmutableArray<Side> TopRightSlantedSides = [TopRight, BottomLeft];
    public static readonly ImmutableArray<Side> TopLeftSlantedSides = [TopLeft, BottomRight];
    public static readonly ImmutableArray<Side> EditorGravitySides = [Right, Top, Left, Bottom, Null];
    public static readonly ImmutableArray<Side> AllSides = [Right, TopRight, Top, TopLeft, Left, BottomLeft, Bottom, BottomRight];

    /// <summary>
    /// Indexed by half the side's number: Right 0, Top 2, Left 4 and Bottom 6 lead to rows 0 to 3.
    /// Gravity tries the entries of a row in order, so swapping two of them changes which diagonal
    /// item slides first.
    /// </summary>
    private static readonly ImmutableArray<Side>[] Flanks =
        [[TopRight, BottomRight], [TopRight, TopLeft], [TopLeft, BottomLeft], [BottomLeft, BottomRight]];

    public static Int2 ToInt2(this Side s) => new(s.X(), s.Y());

    /// <summary>
    /// Top, Bottom and Null all end in 0, so Null has no offset on either axis.
    /// </summary>
    public static int X(this Side s) => s switch
    {
        Right or TopRight or BottomRight => 1,
        Left or TopLeft or BottomLeft => -1,
        _ => 0,
    };

    public static int Y(this Side s) => s switch
    {
        Top or TopRight or TopLeft => 1,
        Bottom or BottomLeft or BottomRight => -1,
        _ => 0,
    };

    /// <summary>
    /// Diagonals are scaled so that Cos and Sin together have a length of about 1: TopLeft gives
    /// -0.7071 and 0.7071. Null gives 0 for both.
    /// </summary>
    public static float Cos(this Side s) => s.IsStraight() ? s.X() : s.X() * sin45;

    public static float Sin(this Side s) => s.IsStraight() ? s.Y() : s.Y() * sin45;

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public static float ToAngle(this Side s) => s == Null ? 0 : 45 * (int)s;

    /// <summary>
    /// TopLeft gives Left; a side without a horizontal part, such as Top, gives Null.
    /// </summary>
    public static Side Horizontal(this Side s) => s.X() switch
    {
        1 => Right,
        -1 => Left,
        _ => Null,
    };

    public static Side Vertical(this Side s) => s.Y() switch
    {
        1 => Top,
        -1 => Bottom,
        _ => Null,
    };

    /// <summary>Turns counter-clockwise by 45 degrees a step.</summary>
    public static Side RotateSide(this Side side, int steps) => (Side)(((int)side + steps) & 7);

    /// <summary>
    /// Half a turn: BottomLeft is 5, 5 + 4 is 9, and the mask with 7 makes it 1, TopRight. Callers
    /// must rule out Null first, because -1 + 4 is 3 and comes back as TopLeft.
    /// </summary>
    public static Side MirrorSide(this Side side) => side.RotateSide(4);

    public static bool IsNotNull(this Side side) => side != Null;

    public static bool IsHorizontal(this Side side) => side is Right or Left;

    public static bool IsVertical(this Side side) => side is Top or Bottom;

    public static bool IsStraight(this Side side) => side is Right or Top or Left or Bottom;

    /// <summary>The two diagonals that flank a straight side.</summary>
    public static ImmutableArray<Side> Slanted(this Side s) =>
        s.IsStraight() ? Flanks[(int)s / 2] : throw new ArgumentOutOfRangeException(nameof(s), s, null);

    /// <summary>A diagonal's vertical and horizontal part; any other side is its own only part.</summary>
    public static ImmutableArray<Side> StraightSidesOf(this Side side) => side switch
    {
        Null or Right or Top or Left or Bottom => [side],
        TopRight or TopLeft or BottomLeft or BottomRight => [side.Vertical(), side.Horizontal()],
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, null),
    };
}
