using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>A group of cells: a match, a possible move, or cells that a booster or the clearing of a region strikes.</summary>
public sealed class Pattern
{
    public PatternType Type { get; set; } = PatternType.None;

    /// <summary>Where a match's explosive item appears when the swap touched none of its cells; for a hint, the bead that moves.</summary>
    public Int2 KeyNode { get; set; } = Int2.invalid;

    public Side HintMoveDirection { get; set; } = Side.Null;

    public List<Int2> MainNodes { get; init; } = [];

    public bool HasCarpet { get; set; }

    public bool HasIce { get; set; }

    public bool HasRope { get; set; }

    /// <summary>The cells are struck as by an explosion.</summary>
    public bool IsExplosive { get; set; }

    /// <summary>An obstacle loses all its layers at once.</summary>
    public bool HitAllLayers { get; set; }
}
