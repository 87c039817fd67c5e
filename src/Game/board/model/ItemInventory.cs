using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Board.Model;

/// <summary>The items of the level and their add-ons, each item under an index that is never reused.</summary>
/// <remarks>
/// An item is on the board when it occupies a slot, in flight when gravity has lifted it out of one, and temporary when it is shown on a
/// cell for a blast to fire from. Getters fail on what is absent; the Find forms give null.
/// </remarks>
public sealed class ItemInventory(SlotInventory slots, BoardGate gate)
{
    /// <summary>The index that an empty slot holds.</summary>
    public const int NoItem = -1;

    public OrderedMap<int, ItemData> IndexToItem { get; } = [];

    /// <summary>The cell of every item on the board and of every temporary item.</summary>
    public OrderedMap<int, Int2> IndexToCoord { get; } = [];

    public OrderedMap<Int2, int> CoordToIndex { get; } = [];

    public OrderedMap<Int2, int> CoordToTemporaryIndex { get; } = [];

    public OrderedMap<int, ItemAddOnData> IndexToItemAddOn { get; } = [];

    public ItemData GetItem(int index) => IndexToItem[index];

    public ItemData GetItem(Int2 coord) => IndexToItem[CoordToIndex[coord]];

    public ItemData? FindItem(Int2 coord) =>
        CoordToIndex.TryGetValue(coord, out var index) && IndexToItem.TryGetValue(index, out var item) ? item : null;

    public int GetItemIndex(Int2 coord) => CoordToIndex[coord];

    public Int2 GetItemCoord(int index) => IndexToCoord[index];

    public ItemAddOnData GetItemAddOn(int index) => IndexToItemAddOn[index];

    public ItemAddOnData GetItemAddOn(Int2 coord) => IndexToItemAddOn[CoordToIndex[coord]];

    public ItemAddOnData? FindItemAddOn(Int2 coord) =>
        IndexToItemAddOn.Count > 0 && CoordToIndex.TryGetValue(coord, out var index) && IndexToItemAddOn.TryGetValue(index, out var addOn)
            ? addOn
            : null;

    public int GetTempItemIndex(Int2 coord) => CoordToTemporaryIndex[coord];

    public bool HasIndex(int index) => IndexToItem.ContainsKey(index);

    /// <summary>Whether an item is on the board at the cell; a temporary item does not count.</summary>
    public bool HasCoord(Int2 coord) => FindItem(coord) is not null;

    public bool HasItemAddOn(int index) => IndexToItemAddOn.ContainsKey(index);

    public bool HasItemAddOn(Int2 coord) => FindItemAddOn(coord) is not null;

    public bool HasTempIndexInCoord(Int2 coord) => CoordToTemporaryIndex.ContainsKey(coord);

    public List<int> GetIndices() => [.. IndexToCoord.Keys];

    /// <returns>False when the index was in use, which loses both items.</returns>
    public bool AddItem(Int2 coord, int itemIndex, ItemData itemData, bool isTemporary = false)
    {
        gate.Join();
        if (HasIndex(itemIndex))
        {
            var known = GetItemCoord(itemIndex);
            DestroyObjectAndRemoveItemData(itemIndex);
            Log.Error($"Index {itemIndex} already exists in {known}, new coord: {coord}");
            return false;
        }

        if (isTemporary)
            CoordToTemporaryIndex[coord] = itemIndex;
        else
            Occupy(coord, itemIndex, itemData.Item.BeadColor);
        IndexToCoord.Add(itemIndex, coord);
        IndexToItem.Add(itemIndex, itemData);
        return true;
    }

    /// <returns>False when the item already wore one, which loses both add-ons.</returns>
    public bool AddItemAddOn(int index, ItemAddOnData itemAddOnData)
    {
        gate.Join();
        if (IndexToItemAddOn.TryAdd(index, itemAddOnData))
            return true;
        DestroyObjectAndRemoveItemAddOnData(index);
        Log.Error($"Index {index} of item add-on already exists");
        return false;
    }

    /// <summary>Forgets an item, temporary or not, but not its add-on; its view is the caller's business.</summary>
    public void RemoveItemData(int itemIndex)
    {
        gate.Join();
        var coord = IndexToCoord[itemIndex];
        Vacate(coord, itemIndex);
        if (CoordToTemporaryIndex.GetValueOrDefault(coord, NoItem) == itemIndex)
            CoordToTemporaryIndex.Remove(coord);
        IndexToItem.Remove(itemIndex);
        IndexToCoord.Remove(itemIndex);
    }

    public void RemoveItemData(Int2 coord) => RemoveItemData(CoordToIndex[coord]);

    /// <summary>Lifts an item out of its slot.</summary>
    public void RemoveItemDataInGravity(int itemIndex)
    {
        gate.Join();
        if (IndexToCoord.Remove(itemIndex, out var coord))
            Vacate(coord, itemIndex);
    }

    /// <summary>Sets an item down; the slot that it leaves keeps another item that has already entered it.</summary>
    public void MoveItem(int itemIndex, Int2 destSlotCoord, bool resetOriginSlotData = true)
    {
        gate.Join();
        if (!slots.HasSlot(destSlotCoord) || !IndexToItem.TryGetValue(itemIndex, out var item))
            return;
        if (resetOriginSlotData)
            RemoveItemDataInGravity(itemIndex);
        Occupy(destSlotCoord, itemIndex, item.Item.BeadColor);
        IndexToCoord.Add(itemIndex, destSlotCoord);
    }

    public void SwapItems(Int2 slot1Coord, Int2 slot2Coord)
    {
        gate.Join();
        var (index1, color1) = (CoordToIndex[slot1Coord], slots.GetSlot(slot1Coord).BeadColor);
        var (index2, color2) = (CoordToIndex[slot2Coord], slots.GetSlot(slot2Coord).BeadColor);
        if (index1 != NoItem)
            IndexToCoord[index1] = slot2Coord;
        if (index2 != NoItem)
            IndexToCoord[index2] = slot1Coord;
        Occupy(slot1Coord, index2, color2);
        Occupy(slot2Coord, index1, color1);
    }

    /// <summary>Takes the temporary item off its cell; it stays known by its index.</summary>
    public void RemoveTemporaryItemData(Int2 coord)
    {
        gate.Join();
        CoordToTemporaryIndex.Remove(coord);
    }

    /// <summary>Forgets every temporary item; their blasts have ended and taken their views.</summary>
    public void ClearTemporaryItems()
    {
        gate.Join();
        CoordToTemporaryIndex.Clear();
        foreach (var (index, coord) in IndexToCoord)
        {
            if (CoordToIndex[coord] != index)
                RemoveItemData(index);
        }
    }

    public void RemoveItemAddOnData(int index)
    {
        gate.Join();
        IndexToItemAddOn.Remove(index);
        if (IndexToItem.TryGetValue(index, out var item))
            item.HasAddOn = false;
    }

    public void RemoveItemAddOnData(Int2 coord) => RemoveItemAddOnData(CoordToIndex[coord]);

    public void DestroyItemObject(int itemIndex) => IndexToItem.GetValueOrDefault(itemIndex)?.Facade.itemSpawner.Dispose();

    public void DestroyItemAddOnObject(int index) => IndexToItemAddOn.GetValueOrDefault(index)?.Facade.ItemAddOnSpawner.Dispose();

    /// <summary>Ends an item in flight, with its add-on.</summary>
    public void DestroyItemObjectInGravity(int itemIndex)
    {
        gate.Join();
        DestroyObjectAndRemoveItemAddOnData(itemIndex);
        DestroyItemObject(itemIndex);
        IndexToItem.Remove(itemIndex);
    }

    public void DestroyObjectAndRemoveItemData(int itemIndex)
    {
        if (!HasIndex(itemIndex))
            return;
        DestroyItemObject(itemIndex);
        RemoveItemData(itemIndex);
    }

    public void DestroyObjectAndRemoveItemData(Int2 coord) => DestroyObjectAndRemoveItemData(CoordToIndex[coord]);

    public void DestroyObjectAndRemoveItemAddOnData(int index)
    {
        if (!HasItemAddOn(index))
            return;
        DestroyItemAddOnObject(index);
        RemoveItemAddOnData(index);
    }

    private void Occupy(Int2 coord, int itemIndex, BeadColor color)
    {
        CoordToIndex[coord] = itemIndex;
        slots.GetSlot(coord).BeadColor = color;
    }

    private void Vacate(Int2 coord, int itemIndex)
    {
        if (CoordToIndex[coord] == itemIndex)
            Occupy(coord, NoItem, BeadColor.None);
    }
}
