using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Board.Model;

/// <summary>The add-on that one item wears.</summary>
public sealed class ItemAddOnData(int index, ItemAddOn itemAddOn, int layer)
{
    /// <summary>The index of the item that wears it.</summary>
    public int Index { get; } = index;

    public ItemAddOn ItemAddOn { get; } = itemAddOn;

    /// <summary>Its view; set as soon as that exists.</summary>
    public ItemAddOnFacade Facade { get; set; } = null!;

    public string SkeletonDataAsset => ItemAddOn.SkeletonDataAsset;

    public Node Transform => Facade;

    public int Layer { get; set; } = layer;
}
