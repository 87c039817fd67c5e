/*
 * Answers the questions that the goal handlers share: which cells match, and how much work is
 * left. The cell queries are lazy and read the board and the current region when they are
 * enumerated, so each handler turns them into a list before drawing. The counts give 0 for a
 * missing goal or region instead of failing.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Rockets;

/// <summary>What a rocket can aim at in the current region, and how much of it is left.</summary>
public sealed class RocketTargets(TargetData targetData, Inventory inventory, LevelData levelData)
{
    public IEnumerable<HotdogMakerData> HotdogMakers =>
        inventory.StaticItem.HotdogMakersData.Values.Where(maker => maker.RegionIndex == levelData.CurrentRegion);

    /// <summary>There is always one while a rocket chooses: its own.</summary>
    public Int2 GetRandomOccupiedSlot() => Utils.Random(Slots(slot => !inventory.Slot.IsEmpty(slot.Coord)).ToList());

    public int Remaining(TargetItem goal) => targetData.GetRegionAndNonRegionSpecificRemainedTargetData().GetValueOrDefault(goal);

    /// <summary>
    /// Leaves out the goals that are not tied to a region, which Remaining includes.
    /// </summary>
    public int RemainingInRegion(TargetItem goal) => targetData.GetRegionRemainedTargetData().GetValueOrDefault(goal);

    /// <summary>
    /// The caller names the tally and the region is filled in here: with layers {0: 6, 1: 4} and
    /// region 1 the result is 4.
    /// </summary>
    public int Layers(Func<TargetData, Dictionary<int, int>> tally) => tally(targetData).GetValueOrDefault(levelData.CurrentRegion);

    public IEnumerable<Int2> Slots(Func<SlotData, bool> matches) =>
        levelData.GetCurrentRegionSlotsCoord().Where(cell => matches(inventory.Slot.GetSlot(cell)));

    /// <summary>
    /// A cell without an item fails the pattern, so its kind is never read.
    /// </summary>
    public IEnumerable<Int2> Explosives(IReadOnlyList<ExplosiveItemType> kinds) =>
        Slots(slot => inventory.Item.FindItem(slot.Coord) is { } item && kinds.Contains(item.Item.explosiveItemType));

    public IEnumerable<Int2> ItemCells(ItemType type) => ItemCells(item => item.Item.ItemType == type);

    /// <summary>
    /// Searches the items and not the slots, and drops those of other regions before matching.
    /// </summary>
    public IEnumerable<Int2> ItemCells(Func<ItemData, bool> matches) =>
        from entry in inventory.Item.IndexToCoord
        where levelData.HasCurrentRegionCoord(entry.Value) && matches(inventory.Item.GetItem(entry.Key))
        select entry.Value;

    /// <summary>
    /// The cell given is the obstacle's own Coord, whatever key it is stored under.
    /// </summary>
    public IEnumerable<Int2> Obstacles(StaticItemType type) =>
        from obstacle in inventory.StaticItem.CoordToStaticItem.Values
        where obstacle.StaticItem.StaticItemType == type && levelData.HasCurrentRegionCoord(obstacle.Coord)
        select obstacle.Coord;
}
