using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Board.Model;

/// <summary>One item in play.</summary>
public sealed class ItemData(int index, Int2 initialCoord, Item item)
{
    public int Index { get; } = index;

    /// <summary>The cell under whose slot its view is spawned.</summary>
    public Int2 InitialCoord { get; } = initialCoord;

    public Item Item { get; } = item;

    /// <summary>Its view; set as soon as that exists.</summary>
    public ItemFacade Facade { get; set; } = null!;

    public string SkeletonDataAsset => Item.SkeletonDataAsset;

    public Node Transform => Facade;

    public int Layer { get; set; } = item.Layer;

    public bool HasAddOn { get; set; }
}
