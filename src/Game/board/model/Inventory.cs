using Pebblemoor.Board.Grid;
using Pebblemoor.Pieces.Generators;

namespace Pebblemoor.Board.Model;

/// <summary>The board as data; every system reads and changes the board through it.</summary>
public sealed class Inventory(SlotInventory slot, ItemInventory item, StaticItemInventory staticItem)
{
    public SlotInventory Slot { get; } = slot;

    public ItemInventory Item { get; } = item;

    public StaticItemInventory StaticItem { get; } = staticItem;

    public List<Int2> CurrentRegionSlotsCoord { get; set; } = [];

    public OrderedMap<Int2, GeneratorManager> CoordToGenerator { get; } = [];

    /// <summary>Whether the cell holds a bead that wears nothing and lies under no obstacle.</summary>
    public bool HasFreeBead(Int2 coord) => Item.FindItem(coord) is { Item.IsBead: true, HasAddOn: false } && !Slot.IsLocked(coord);
}
