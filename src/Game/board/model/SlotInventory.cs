/*
 * Holds the slots by cell and answers questions that need several inventories at once, such as
 * whether a cell is empty or blocks a swap. It creates the item, obstacle and wall inventories and
 * hands itself to them, so that they can update the slots' colour, lock and wall records. Slots
 * must be added before anything is placed on them.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Board.Model;

/// <summary>The slots of the level, all regions together.</summary>
public sealed class SlotInventory
{
    private readonly LevelData _levelData;

    // The four inventories refer to each other, so this one makes the other three.
    public SlotInventory(LevelData levelData, BoardGate gate)
    {
        _levelData = levelData;
        // The constructors only store this reference, so passing it before all three exist does no
        // harm.
        Items = new ItemInventory(this, gate);
        StaticItems = new StaticItemInventory(this, gate);
        Walls = new WallInventory(this, levelData, gate);
    }

    public OrderedMap<Int2, SlotData> CoordToSlot { get; } = [];

    internal ItemInventory Items { get; }

    internal StaticItemInventory StaticItems { get; }

    internal WallInventory Walls { get; }

    public void AddSlot(Int2 position, SlotData slotData)
    {
        CoordToSlot.Add(position, slotData);
        // Gives each slot an index entry from the start, because ItemInventory looks cells up
        // directly when it vacates or swaps them.
        Items.CoordToIndex.Add(position, ItemInventory.NoItem);
    }

    public SlotData GetSlot(Int2 coord) => CoordToSlot[coord];

    public bool HasSlot(Int2 coord) => CoordToSlot.ContainsKey(coord);

    /// <summary>
    /// Fails for an item in flight, which has no cell.
    /// </summary>
    public SlotData GetSlotByItemIndex(int itemIndex) => GetSlot(Items.GetItemCoord(itemIndex));

    public List<SlotData> GetSlots() => [.. CoordToSlot.Values];

    public bool IsEmpty(Int2 coord) => !Items.HasCoord(coord) && !StaticItems.HasCoord(coord);

    public bool IsLocked(Int2 coord) => GetSlot(coord).IsLocked;

    public bool IsMatchingBlocked(Int2 coord) =>
        Items.FindItemAddOn(coord) is { ItemAddOn.BlockMatch: true }
        || StaticItems.FindStaticItem(coord) is { StaticItem.BlockMatching: true };

    public bool IsSwappingBlocked(Int2 coord, Side sideToSwap = Side.Null)
    {
        // Any obstacle stops a swap, while matching is stopped only by one with BlockMatching.
        if (Items.FindItemAddOn(coord) is { ItemAddOn.BlockSwap: true } || StaticItems.HasCoord(coord))
            return true;
        return sideToSwap != Side.Null && _levelData.HasWall && Walls.IsWallBetween(coord, coord + sideToSwap);
    }
}
