using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design.Pieces;

/// <summary>The design of an obstacle.</summary>
public sealed record StaticItem : Entity
{
    public override EntityType EntityType => EntityType.StaticItem;

    public StaticItemType StaticItemType { get; init; }

    /// <summary>The fewest layers that a level may give it.</summary>
    public int MinLayer { get; init; } = 1;

    /// <summary>The most layers that a level may give it.</summary>
    public int MaxLayer { get; init; } = 1;

    /// <summary>The cells that it covers, across and up.</summary>
    public Int2 Size { get; init; } = Int2.one;

    public bool IsMultiSlot { get; init; }

    /// <summary>A match or a bomb on a neighbouring cell reaches it.</summary>
    public bool AcceptSideHit { get; init; }

    /// <summary>A war head or a rocket's take-off on a neighbouring cell reaches it.</summary>
    public bool AcceptSideTouch { get; init; }

    public bool AcceptSideHitWithNoItem { get; init; }

    /// <summary>It lies over an item, so the cell holds both.</summary>
    public bool IsOverItem { get; init; }

    public bool BlockMatching { get; init; }

    public bool OnlyExplosiveHit { get; init; }
}
