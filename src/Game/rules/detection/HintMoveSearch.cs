using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>Finds the swaps of a bead that would make a match: for each cell, the best shape that a move into it gives.</summary>
/// <remarks>Rows give a move its horizontal counts and columns its vertical ones. Its records are reused by the next search.</remarks>
public sealed class HintMoveSearch(RegionSnapshot region, MatchPatternManager matchPatternManager)
{
    private readonly List<FakeCoordHintData>?[] _coordToHintData = new List<FakeCoordHintData>?[region.Capacity];
    private readonly List<Int2> _fakeCoords = [];
    private readonly List<Side> _pendingSides = [];
    private readonly Stack<FakeCoordHintData> _spareMoves = [];

    /// <summary>Appends the hint patterns, in the order in which the scans first met their cells.</summary>
    public void FindHintChunks(List<Pattern> patterns)
    {
        ResetHintData();
        foreach (var row in region.Rows)
            ScanBothWays(row.Coords, Side.Right);

        foreach (var column in region.Columns)
            ScanBothWays(column.Coords, Side.Top);

        foreach (var fakeCoord in _fakeCoords)
        {
            var moves = MovesInto(fakeCoord);
            DropShortMoves(moves);
            if (moves.Count > 0 && matchPatternManager.MatchWithHintPattern(fakeCoord, moves) is { } pattern)
                patterns.Add(pattern);
        }
    }

    private void ResetHintData()
    {
        foreach (var fakeCoord in _fakeCoords)
        {
            var moves = MovesInto(fakeCoord);
            foreach (var move in moves)
                _spareMoves.Push(move);

            moves.Clear();
        }

        _fakeCoords.Clear();
    }

    private void ScanBothWays(List<Int2> line, Side direction)
    {
        SetLineHintData(line[0], line[^1], direction, isReverse: false);
        SetLineHintData(line[^1], line[0], direction.MirrorSide(), isReverse: true);
    }

    /// <summary>Walks a line chain by chain, and tries the cell that breaks each chain as a fake coordinate for its colour.</summary>
    private void SetLineHintData(Int2 start, Int2 end, Side direction, bool isReverse)
    {
        var step = direction.ToInt2();
        for (var current = start; current != end; current += step)
        {
            var color = region[current].MatchColor;
            if (color == BeadColor.None)
                continue;

            var before = 1 + CountChain(current, step, color);
            var fakeCoord = current + step * before;
            current += step * (before - 1);
            if (current == end)
                return;

            if (region[fakeCoord] is not { IsInRegion: true, IsSwappingBlocked: false } cell)
                continue;

            FindMovesInto(fakeCoord, color, direction, before, isReverse);
            if (_pendingSides.Count == 0)
                continue;

            // A bead from beside the line lets the chain go on through the cell; the scan then resumes there with what really lies on it.
            var after = cell.HasItem ? CountChain(fakeCoord, step, color) : 0;
            SaveFakeCoordsData(fakeCoord, color, direction, before, after);
            if (fakeCoord + step * after == end)
                return;
        }
    }

    private int CountChain(Int2 from, Int2 step, BeadColor color)
    {
        var count = 0;
        for (var next = from + step; region[next].MatchColor == color; next += step)
            count++;

        return count;
    }

    /// <summary>The bead beyond the cell is recorded at once, since its move ends the chain; those beside the line wait.</summary>
    private void FindMovesInto(Int2 fakeCoord, BeadColor color, Side direction, int before, bool isReverse)
    {
        foreach (var side in SideUtil.StraightSides)
        {
            var bead = fakeCoord + side;
            if (side == direction.MirrorSide() || region[bead].Color != color || !region.CanLeave(bead, side.MirrorSide()))
                continue;

            if (side == direction)
                AddFakeCoordData(fakeCoord, color, side, direction, before, after: 0);
            else if (!isReverse || FindMove(fakeCoord, color, direction) is null)
                _pendingSides.Add(side);
        }
    }

    private void SaveFakeCoordsData(Int2 fakeCoord, BeadColor color, Side direction, int before, int after)
    {
        foreach (var side in _pendingSides)
            AddFakeCoordData(fakeCoord, color, side, direction, before, after);

        _pendingSides.Clear();
    }

    private void AddFakeCoordData(Int2 fakeCoord, BeadColor color, Side sideToSwap, Side direction, int before, int after)
    {
        var counts = (FindMove(fakeCoord, color, sideToSwap) ?? AddMove(fakeCoord, color, sideToSwap)).SideToChainCount;
        counts.TryAdd(direction.MirrorSide(), before);
        counts.TryAdd(direction, after);
    }

    private FakeCoordHintData? FindMove(Int2 fakeCoord, BeadColor color, Side sideToSwap)
    {
        foreach (var move in MovesInto(fakeCoord))
        {
            if (move.FakeColor == color && move.SideToSwap == sideToSwap)
                return move;
        }

        return null;
    }

    private FakeCoordHintData AddMove(Int2 fakeCoord, BeadColor color, Side sideToSwap)
    {
        var move = _spareMoves.TryPop(out var spare) ? spare : new FakeCoordHintData();
        (move.FakeColor, move.SideToSwap) = (color, sideToSwap);
        move.SideToChainCount.Clear();

        var moves = MovesInto(fakeCoord);
        if (moves.Count == 0)
            _fakeCoords.Add(fakeCoord);

        moves.Add(move);
        return move;
    }

    private void DropShortMoves(List<FakeCoordHintData> moves)
    {
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            if (moves[i].ChunkSize > 2)
            {
                foreach (var side in SideUtil.StraightSides)
                    moves[i].SideToChainCount.TryAdd(side, 0);
            }
            else
            {
                _spareMoves.Push(moves[i]);
                moves.RemoveAt(i);
            }
        }
    }

    private List<FakeCoordHintData> MovesInto(Int2 fakeCoord) => _coordToHintData[region.IndexOf(fakeCoord)] ??= [];
}
