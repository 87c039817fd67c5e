using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Board.Model;

/// <summary>An obstacle on one cell; the other cells of a larger obstacle hold copies that share its view and its main cell.</summary>
public sealed class StaticItemData(Int2 coord, StaticItem staticItem, int layer, MultiSlotStaticItemData multiSlotStaticItem)
{
    public StaticItemData(StaticItemData other)
        : this(other.Coord, other.StaticItem, other.Layer, other.MultiSlotStaticItem) => Facade = other.Facade;

    /// <summary>Its cell, or the main one of several.</summary>
    public Int2 Coord { get; } = coord;

    public StaticItem StaticItem { get; } = staticItem;

    /// <summary>Its view; set as soon as that exists.</summary>
    public StaticItemFacade Facade { get; set; } = null!;

    public string SkeletonDataAsset => StaticItem.SkeletonDataAsset;

    public Node Transform => Facade;

    public int Layer { get; set; } = layer;

    public MultiSlotStaticItemData MultiSlotStaticItem { get; } = multiSlotStaticItem;
}
