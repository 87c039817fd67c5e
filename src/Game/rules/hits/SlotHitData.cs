using Pebblemoor.Board.Grid;

namespace Pebblemoor.Rules.Hits;

/// <summary>The kind of hit that one cell takes.</summary>
public sealed record SlotHitData
{
    public bool ContainsCarpet { get; init; }

    public bool HasSideHit { get; init; }

    public bool HasSideTouch { get; init; }

    /// <summary>An explosive item on the cell is removed without firing, and the cell may already have been hit in this pass.</summary>
    public bool IgnoreExplosiveItem { get; init; }

    /// <summary>Only such hits reach walls, statues and pistachios.</summary>
    public bool IsExplosive { get; init; }

    /// <summary>The sides whose walls the hit destroys.</summary>
    public IReadOnlyList<Side> SidesToExplode { get; init; } = [];

    /// <summary>The cell is a rocket's target, and is hit even if it already was in this pass.</summary>
    public bool IsRocketTargetHit { get; init; }

    /// <summary>The rule of one hit a pass is neither tested nor recorded.</summary>
    public bool ShouldIgnoreAlreadyHitOnCoord { get; init; }

    public bool HitAllLayers { get; init; }
}
