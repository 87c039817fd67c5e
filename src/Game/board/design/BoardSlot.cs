using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design;

/// <summary>One cell of a level's grid and what starts on it.</summary>
public sealed class BoardSlot
{
    public Int2 Coord { get; init; }

    /// <summary>The side from which items fall in.</summary>
    public Side IncomingGravityDirection { get; set; } = Side.Top;

    /// <summary>The side toward which items leave.</summary>
    public Side OutgoingGravityDirection { get; set; } = Side.Bottom;

    public Item? Item { get; set; }

    public ItemAddOn? ItemAddOn { get; set; }

    public StaticItem? StaticItem { get; set; }

    public Tile? Tile { get; set; }

    /// <summary>Drop-downs are collected here.</summary>
    public bool IsLandingSlot { get; set; }

    public bool HasCarpet { get; set; }

    public bool HasOil { get; set; }

    public MultiSlotStaticItemData MultiSlotStaticItem { get; set; } = MultiSlotStaticItemData.None;

    public bool IsSlot => Tile is not null;

    public bool HasSlot => IsSlot;

    public bool HasItem => Item is not null;

    public bool HasStaticItem => StaticItem is not null;
}

/// <summary>One row of the grid from the left, cells that are no slot included.</summary>
public sealed record BoardRow(int Y, List<BoardSlot> Slots);
