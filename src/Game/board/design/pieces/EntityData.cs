using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Design.Pieces;

/// <summary>A piece that a surprise box creates.</summary>
public sealed record EntityData
{
    public EntityType EntityType { get; init; }

    public StaticItemType StaticItemType { get; init; }

    public ItemType ItemType { get; init; }

    public ExplosiveItemType ExplosiveItemType { get; init; }

    public ItemAddOnType ItemAddOnType { get; init; }

    public int Layer { get; init; }

    /// <summary>How many cells a chunk of ice covers.</summary>
    public int Count { get; init; } = 4;
}
