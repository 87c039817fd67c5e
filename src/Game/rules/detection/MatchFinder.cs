using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>Finds the connected groups of one colour in a region, and the match that each of them holds.</summary>
public sealed class MatchFinder(RegionSnapshot region, MatchPatternManager matchPatternManager)
{
    public const int SmallestMatch = 3;

    private readonly SideCounts[] _coordToMatchingData = [.. Enumerable.Range(0, region.Capacity).Select(_ => NewRunMap())];
    private readonly bool[] _inChunkSlots = new bool[region.Capacity];
    private readonly OrderedMap<Int2, SideCounts> _chunk = [];
    private readonly Queue<Int2> _queue = [];

    /// <summary>Appends at most one pattern for each group, in the order in which a scan of the rows from the bottom meets them.</summary>
    public void FindMatchedChunks(List<Pattern> patterns)
    {
        foreach (var row in region.Rows)
            SetLineMatchingData(row.Coords, Side.Right);

        foreach (var column in region.Columns)
            SetLineMatchingData(column.Coords, Side.Top);

        Array.Clear(_inChunkSlots);
        foreach (var row in region.Rows)
        {
            foreach (var coord in row.Coords)
            {
                if (_inChunkSlots[region.IndexOf(coord)] || RunsOf(coord).Sum == 0)
                    continue;

                BFS(coord);
                if (_chunk.Count >= SmallestMatch && matchPatternManager.MatchWithPattern(_chunk) is { } pattern)
                    patterns.Add(pattern);
            }
        }
    }

    private static SideCounts NewRunMap()
    {
        var runs = new SideCounts();
        foreach (var side in (ReadOnlySpan<Side>)[Side.Top, Side.Right, Side.Bottom, Side.Left])
            runs.TryAdd(side, 0);

        return runs;
    }

    private SideCounts RunsOf(Int2 coord) => _coordToMatchingData[region.IndexOf(coord)];

    /// <summary>Cuts a line into runs of one colour, and tells each cell how many of its run lie before and behind it.</summary>
    private void SetLineMatchingData(List<Int2> line, Side direction)
    {
        var (step, backward) = (direction.ToInt2(), direction.MirrorSide());
        var first = 0;
        for (var last = 0; last < line.Count; last++)
        {
            var color = region[line[last]].MatchColor;
            if (color != BeadColor.None && region[line[last] + step].MatchColor == color)
                continue;

            for (var i = first; i <= last; i++)
            {
                var runs = RunsOf(line[i]);
                runs[direction] = last - i;
                runs[backward] = i - first;
            }

            first = last + 1;
        }
    }

    /// <summary>The start joins its chunk only when a neighbour reaches back to it; the order decides the key cell.</summary>
    private void BFS(Int2 start)
    {
        _chunk.Clear();
        _queue.Enqueue(start);
        while (_queue.TryDequeue(out var coord))
        {
            var runs = RunsOf(coord);
            foreach (var side in SideUtil.StraightSides)
            {
                if (runs[side] == 0 || _inChunkSlots[region.IndexOf(coord + side)])
                    continue;

                var next = coord + side;
                _inChunkSlots[region.IndexOf(next)] = true;
                _chunk.Add(next, RunsOf(next));
                _queue.Enqueue(next);
            }
        }
    }
}
