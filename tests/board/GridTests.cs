/*
 * Checks the small value types under the board: steps and turns of a side, cells read from text,
 * and the order of keys in a map after removals.
 */
namespace Pebblemoor.Tests;

/// <summary>Cells, sides and the ordered map that the board is made of.</summary>
public sealed class GridTests
{
    [Fact]
    public void SidesTurnAndStep()
    {
        Assert.Equal(new Int2(1, 4), new Int2(2, 5) + Side.BottomLeft + Side.Null);
        // Turns count in eighths, anticlockwise when positive, and wrap at 8: ten from Top is two,
        // which gives Left.
        Assert.Equal(
            [Side.BottomRight, Side.Left, Side.TopLeft],
            [Side.Right.RotateSide(-1), Side.Top.RotateSide(10), Side.Null.MirrorSide()]);
        Assert.Equal<Side>([Side.Top, Side.Left], Side.TopLeft.StraightSidesOf());
        Assert.All(SideUtil.AllSides, side => Assert.Equal(MathF.Sin(float.DegreesToRadians(side.ToAngle())), side.Sin(), 0.001f));
        Assert.Throws<ArgumentOutOfRangeException>("s", () => Side.TopRight.Slanted());
    }

    [Fact]
    public void CellsAreReadBackFromText()
    {
        Assert.Equal(new Int2(3, -1), Int2.Parse($"at {new Int2(3, -1)}."));
        Assert.Throws<FormatException>(() => Int2.Parse("3,-1"));
    }

    [Fact]
    public void AnOrderedMapReusesTheMostRecentlyFreedPlace()
    {
        var map = new OrderedMap<char, int>("zyxw".Select(key => KeyValuePair.Create(key, 0)));
        map.Remove('z');
        map.Remove('x');
        foreach (var key in "abc")
            map.Add(key, 0);

        // Removing z and then x frees places 0 and 2. The last freed is used first, so a takes 2,
        // b takes 0, and c goes to the end.
        Assert.Equal("byawc", string.Concat(map.Keys));
    }
}
