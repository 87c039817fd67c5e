/*
 * Turns counts of like-coloured neighbours into a Pattern by trying one shape rule after another
 * and returning the first that fits, or null. MatchFinder passes connected groups to
 * MatchWithPattern, and HintMoveSearch passes the moves into a cell to MatchWithHintPattern. Both
 * go through TrySides, which asks a ShapeTest about a centre and one side at a time. Only the
 * square hint also reads the region, which must still hold the board that the counts were taken
 * from.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>The match rules: which shapes count, which cells they clear and which explosive item they earn.</summary>
/// <remarks>Shapes rank by rule, not by size: five in a line, an L or a T, four in a line, a square, three in a line.</remarks>
public sealed class MatchPatternManager(RegionSnapshot region)
{
    /// <summary>
    /// Tests one orientation, seen from the centre toward the side, and gives null when it does not
    /// fit; TrySides supplies the other orientations.
    /// </summary>
    private delegate Pattern? ShapeTest(Int2 centre, SideCounts counts, Side side);

    /// <summary>The best shape in a connected group of one colour; each cell of the chunk comes with its runs.</summary>
    public Pattern? MatchWithPattern(OrderedMap<Int2, SideCounts> chunk) =>
        FindIn(chunk, 5, Rainbow)
        ?? FindIn(chunk, 5, Bomb)
        ?? FindIn(chunk, 4, FourFromItsEnd)
        ?? FindSquare(chunk)
        ?? FindIn(chunk, 3, ThreeFromItsEnd);

    /// <summary>The best shape that one of the moves into a cell would make. Its main nodes are where the beads stand now.</summary>
    public Pattern? MatchWithHintPattern(Int2 fakeCoord, List<FakeCoordHintData> moves) =>
        FindAmong(fakeCoord, moves, 5, Rainbow)
        ?? FindAmong(fakeCoord, moves, 5, Bomb)
        ?? FindAmong(fakeCoord, moves, 4, FourFromInside)
        ?? FindSquareAmong(fakeCoord, moves)
        ?? FindAmong(fakeCoord, moves, 3, ThreeThrough);

    /// <summary>
    /// Tries one rule on the whole chunk before the caller moves on to a weaker one, which keeps
    /// the ranking independent of where the scan began.
    /// </summary>
    private static Pattern? FindIn(OrderedMap<Int2, SideCounts> chunk, int minimumSize, ShapeTest test)
    {
        if (chunk.Count < minimumSize)
            return null;

        foreach (var (node, runs) in chunk)
        {
            if (TrySides(node, runs, test) is { } pattern)
                return pattern;
        }

        return null;
    }

    /// <summary>
    /// As with chunks, one rule sees all the moves before the next rule is tried; between moves
    /// that make the same shape, the earlier in the list wins.
    /// </summary>
    private static Pattern? FindAmong(Int2 fakeCoord, List<FakeCoordHintData> moves, int minimumSize, ShapeTest test)
    {
        foreach (var move in moves)
        {
            if (move.ChunkSize >= minimumSize && TrySides(fakeCoord, move.SideToChainCount, test) is { } pattern)
                return AsHint(pattern, fakeCoord, move);
        }

        return null;
    }

    /// <summary>
    /// The order of the sides settles ties: Top, Right, Bottom, Left for a match, the order of
    /// recording for a hint.
    /// </summary>
    private static Pattern? TrySides(Int2 centre, SideCounts counts, ShapeTest test)
    {
        foreach (var side in counts.Sides)
        {
            if (test(centre, counts, side) is { } pattern)
                return pattern;
        }

        return null;
    }

    /// <summary>Every shape lists its centre first, and in a hint the bead that will move there stands in for it.</summary>
    private static Pattern AsHint(Pattern pattern, Int2 fakeCoord, FakeCoordHintData move)
    {
        pattern.KeyNode = pattern.MainNodes[0] = fakeCoord + move.SideToSwap;
        pattern.HintMoveDirection = move.SideToSwap.MirrorSide();
        return pattern;
    }

    private static Pattern? Rainbow(Int2 centre, SideCounts counts, Side side)
    {
        var mirror = side.MirrorSide();
        if (counts[side] < 2 || counts[mirror] < 2)
            return null;

        // A line of five may take one arm of two along: with 2 on both sides and 3 across, the
        // pattern has 7 cells. Without such an arm the length is 0 and adds nothing.
        var arm = counts[side.RotateSide(2)] >= 2 ? side.RotateSide(2) : side.RotateSide(-2);
        return Shape(PatternType.RainBow, centre, (side, 2), (mirror, 2), (arm, counts[arm] >= 2 ? 2 : 0));
    }

    private static Pattern? Bomb(Int2 centre, SideCounts counts, Side side)
    {
        var (mirror, across) = (side.MirrorSide(), side.RotateSide(2));
        if (counts[across] < 2)
            return null;

        // One bead on either side and two across make a T of five cells.
        if (counts[side] < 2)
            return counts[side] >= 1 && counts[mirror] >= 1 ? Shape(PatternType.Bomb, centre, (side, 1), (mirror, 1), (across, 2)) : null;

        // Two beads on the side and two across make an L. A bead on the mirror side, which is too
        // short for a rainbow, is then added as a sixth cell.
        var corner = Shape(PatternType.Bomb, centre, (side, 2), (across, 2));
        AddNeighbours(corner, centre, counts);
        return corner;
    }

    /// <summary>
    /// Rainbow has already claimed lines of five, so three beads on one side mean that this node
    /// ends a line of four. The key becomes the second cell from whichever end the chunk lists
    /// first.
    /// </summary>
    private static Pattern? FourFromItsEnd(Int2 end, SideCounts counts, Side side) =>
        counts[side] >= 3 ? KeyedOnSecond(Shape(BlasterAcross(side), end, (side, 3))) : null;

    private static Pattern? ThreeFromItsEnd(Int2 end, SideCounts counts, Side side) =>
        counts[side] >= 2 ? KeyedOnSecond(Shape(PatternType.Simple, end, (side, 2))) : null;

    /// <summary>
    /// The moved bead must fill a gap, two on one side and one on the other. Three on one side and
    /// none on the other fail here, and can still count as three in a line.
    /// </summary>
    private static Pattern? FourFromInside(Int2 centre, SideCounts counts, Side side) =>
        counts[side] >= 2 && counts[side.MirrorSide()] >= 1 ? Shape(BlasterAcross(side), centre, (side, 2), (side.MirrorSide(), 1)) : null;

    private static Pattern? ThreeThrough(Int2 centre, SideCounts counts, Side side) => (counts[side], counts[side.MirrorSide()]) switch
    {
        ( >= 2, _) => Shape(PatternType.Simple, centre, (side, 2)),
        (1, >= 1) => Shape(PatternType.Simple, centre, (side, 1), (side.MirrorSide(), 1)),
        _ => null,
    };

    private static Pattern? FindSquare(OrderedMap<Int2, SideCounts> chunk)
    {
        foreach (var (corner, runs) in chunk)
        {
            // Looks for the lower left corner only, so a square is recognised at one of its nodes.
            // The runs on the right and top guarantee that the cell above is in the chunk.
            if (runs[Side.Right] == 0 || runs[Side.Top] == 0 || chunk[corner + Side.Top][Side.Right] == 0)
                continue;

            var square = Square(corner, Side.Right, Side.Top);
            // Loops over a copy, because AddNeighbours appends to the list. A block three wide and
            // two high thus gives all 6 cells.
            foreach (var node in square.MainNodes.ToArray())
                AddNeighbours(square, node, chunk[node]);

            return square;
        }

        return null;
    }

    private Pattern? FindSquareAmong(Int2 fakeCoord, List<FakeCoordHintData> moves)
    {
        foreach (var move in moves)
        {
            // The bead leaves the cell on its own side, so a square can only lie ahead of it, to
            // the left or to the right. The counts cover straight sides, hence the diagonal cell
            // is read from the region.
            var (ahead, counts) = (move.SideToSwap.MirrorSide(), move.SideToChainCount);
            foreach (var beside in (ReadOnlySpan<Side>)[ahead.RotateSide(2), ahead.RotateSide(-2)])
            {
                if (counts[ahead] == 0 || counts[beside] == 0 || region[fakeCoord + ahead + beside].MatchColor != move.FakeColor)
                    continue;

                var square = Square(fakeCoord, ahead, beside);
                if (region[fakeCoord + beside.MirrorSide()].MatchColor == move.FakeColor)
                    square.MainNodes.Add(fakeCoord + beside.MirrorSide());

                return AsHint(square, fakeCoord, move);
            }
        }

        return null;
    }

    private static PatternType BlasterAcross(Side line) =>
        line.IsHorizontal() ? PatternType.VerticalLineBlaster : PatternType.HorizontalLineBlaster;

    /// <summary>
    /// Lists the centre first and then each arm outward; AsHint and KeyedOnSecond rely on that
    /// order. The caller has checked that the arms are long enough.
    /// </summary>
    private static Pattern Shape(PatternType type, Int2 centre, params ReadOnlySpan<(Side Side, int Length)> arms)
    {
        var pattern = new Pattern { Type = type, KeyNode = centre, MainNodes = [centre] };
        foreach (var (side, length) in arms)
        {
            for (var step = 1; step <= length; step++)
                pattern.MainNodes.Add(centre + side.ToInt2() * step);
        }

        return pattern;
    }

    private static Pattern Square(Int2 corner, Side first, Side second) => new()
    {
        Type = PatternType.Rocket,
        KeyNode = corner,
        MainNodes = [corner, corner + first, corner + second, corner + first + second],
    };

    private static Pattern KeyedOnSecond(Pattern line)
    {
        line.KeyNode = line.MainNodes[1];
        return line;
    }

    /// <summary>
    /// Adds only cells that touch the node, and skips those already listed, so that no cell appears
    /// twice.
    /// </summary>
    private static void AddNeighbours(Pattern pattern, Int2 node, SideCounts counts)
    {
        foreach (var side in counts.Sides)
        {
            if (counts[side] >= 1 && !pattern.MainNodes.Contains(node + side))
                pattern.MainNodes.Add(node + side);
        }
    }
}
