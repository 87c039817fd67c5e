using System.Collections.Immutable;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Explosives;

/// <summary>The areas of the bombs, around their own cell and in the order in which they are hit.</summary>
public static class ExplosiveItemHitHelper
{
    /// <summary>Five by five cells without the corners.</summary>
    public static readonly ImmutableArray<BlastCell> BombPattern = WithSides([.. Disc(2)]);

    /// <summary>The bomb's area, and then a rim of one more cell.</summary>
    public static readonly ImmutableArray<BlastCell> BombBombCombinationPattern = WithSides([.. Disc(2).Union(Disc(3))]);

    private static IEnumerable<Int2> Disc(int radius) =>
        from y in Enumerable.Range(-radius, 2 * radius + 1)
        from x in Enumerable.Range(-radius, 2 * radius + 1)
        where Math.Abs(x) + Math.Abs(y) <= radius + 1
        select new Int2(x, y);

    // Walls inside a blast fall, and those on its outline stay.
    private static ImmutableArray<BlastCell> WithSides(List<Int2> area) =>
    [
        .. from offset in area
           where offset != Int2.zero
           select new BlastCell(offset, [.. SideUtil.StraightSides.Where(side => area.Contains(offset + side))]),
    ];

    /// <summary>One cell of an area, and the sides of it whose walls the blast destroys.</summary>
    public sealed record BlastCell(Int2 Offset, IReadOnlyList<Side> Sides);
}
