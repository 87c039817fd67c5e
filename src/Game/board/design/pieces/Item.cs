using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design.Pieces;

/// <summary>The design of a piece that lies in a slot, falls and can be swapped.</summary>
public sealed record Item : Entity
{
    public override EntityType EntityType => EntityType.Item;

    public ItemType ItemType { get; init; }

    public BeadColor BeadColor { get; init; }

    public ExplosiveItemType explosiveItemType { get; init; }

    public bool AcceptHit { get; init; } = true;

    /// <summary>A hit on a neighbouring cell reaches the item.</summary>
    public bool AcceptSideHit { get; init; }

    public bool OnlyExplosiveHit { get; init; }

    public bool IsBead => ItemType == ItemType.Bead;
}
