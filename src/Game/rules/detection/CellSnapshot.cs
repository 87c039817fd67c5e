using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Detection;

/// <summary>What matching needs to know of one cell. The default stands for every cell outside the current region.</summary>
public readonly record struct CellSnapshot(bool IsInRegion, bool HasItem, BeadColor Color, bool IsMatchingBlocked, bool IsSwappingBlocked)
{
    /// <summary>The colour that the cell matches by; none when it cannot take part in a match.</summary>
    public BeadColor MatchColor => IsMatchingBlocked ? BeadColor.None : Color;
}
