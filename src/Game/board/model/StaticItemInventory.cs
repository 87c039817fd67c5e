using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Model;

/// <summary>The obstacles of the level; one that covers several slots has a record on each.</summary>
public sealed class StaticItemInventory(SlotInventory slots, BoardGate gate)
{
    public OrderedMap<Int2, StaticItemData> CoordToStaticItem { get; } = [];

    /// <summary>What the surprise box at a cell releases.</summary>
    public OrderedMap<Int2, List<EntityData>> SurpriseBoxesContents { get; } = [];

    /// <summary>The hotdog makers, by their main cell.</summary>
    public OrderedMap<Int2, HotdogMakerData> HotdogMakersData { get; } = [];

    public void AddStaticItem(Int2 coord, StaticItemData staticItemData)
    {
        gate.Join();
        CoordToStaticItem.Add(coord, staticItemData);
        slots.GetSlot(coord).IsLocked = true;
    }

    public StaticItemData GetStaticItem(Int2 coord) => CoordToStaticItem[coord];

    public StaticItemData? FindStaticItem(Int2 coord) => CoordToStaticItem.TryGetValue(coord, out var obstacle) ? obstacle : null;

    public bool HasCoord(Int2 coord) => CoordToStaticItem.ContainsKey(coord);

    public void RemoveStaticItemData(Int2 coord)
    {
        gate.Join();
        CoordToStaticItem.Remove(coord);
        slots.GetSlot(coord).IsLocked = false;
    }

    /// <summary>Takes the obstacle at a cell off all the cells that it still covers.</summary>
    public void RemoveMultiSlotStaticItemData(Int2 coord)
    {
        var obstacle = GetStaticItem(coord);
        foreach (var covered in obstacle.MultiSlotStaticItem.RelatedSlotCoords)
        {
            // A cell that a roller shutter has already given up may by now hold another obstacle.
            if (FindStaticItem(covered)?.Coord == obstacle.Coord)
                RemoveStaticItemData(covered);
        }
    }

    /// <summary>Gives all the cells of a larger obstacle the same layer.</summary>
    public void SetLayer(StaticItemData obstacle, int layer)
    {
        foreach (var covered in obstacle.MultiSlotStaticItem.RelatedSlotCoords)
            GetStaticItem(covered).Layer = layer;
    }

    public List<Int2> GetStaticItemCoords() => [.. CoordToStaticItem.Keys];

    public List<StaticItemData> GetStaticItems() => [.. CoordToStaticItem.Values];
}
