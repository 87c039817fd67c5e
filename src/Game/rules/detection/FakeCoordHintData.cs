using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>One possible move into a cell, which is called fake because the search counts it as if it already held the bead.</summary>
public sealed class FakeCoordHintData
{
    public BeadColor FakeColor { get; set; }

    /// <summary>The side of the cell on which the bead stands.</summary>
    public Side SideToSwap { get; set; } = Side.Null;

    /// <summary>The beads that would line up with it.</summary>
    public SideCounts SideToChainCount { get; } = new();

    public int ChunkSize => 1 + SideToChainCount.Sum;
}
