using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design.Pieces;

/// <summary>The design of something that an item wears, and what it keeps from happening to that item.</summary>
public sealed record ItemAddOn : Entity
{
    public override EntityType EntityType => EntityType.ItemAddOn;

    public ItemAddOnType ItemAddOnType { get; init; }

    public bool BlockSwap { get; init; }

    public bool BlockMatch { get; init; }

    /// <summary>A hit on the cell stops at the add-on.</summary>
    public bool BlockParentItemHit { get; init; }

    /// <summary>A match does not put its explosive item in this cell.</summary>
    public bool BlockReplacement { get; init; }

    public bool BlockParentItemForRainbowSimpleHit { get; init; }

    public bool BlockParentItemForRainbowCombinationHit { get; init; }

    public bool BlockSideHit { get; init; }
}
