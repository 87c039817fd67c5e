/*
 * Turns a goal into an aiming handler for the current region. GetTargetHandler picks a cell query
 * and a weight for the goal, and Among packs the two into a Candidates object. The queries read
 * the board through Inventory, while the weights come mostly from the tallies in TargetData. Both
 * are worked out when the handler is built, so a handler should be fetched afresh once the board
 * has changed.
 */
using static Pebblemoor.CoreGame.Board.TargetItem;

namespace Pebblemoor.CoreGame.Rules;

/// <summary>For each kind of goal, the cells of the current region that serve it and the work that it has left.</summary>
public sealed class RocketTargetHandlers(TargetData targetData, Inventory inventory, LevelData levelData)
{
    /// <summary>
    /// Multiplies the statues left, so 2 statues weigh as much as 16 single pieces of another goal.
    /// </summary>
    private const int StatueWeight = 8;
    /// <summary>
    /// Multiplies the iterations of the region's makers: makers with 3 and 2 iterations weigh 4 * 5
    /// = 20.
    /// </summary>
    private const int HitsPerHotdog = 4;

    /// <summary>
    /// Evaluated on each enumeration, so it follows the current region.
    /// </summary>
    public IEnumerable<HotdogMakerData> HotdogMakers =>
        inventory.StaticItem.HotdogMakersData.Values.Where(maker => maker.RegionIndex == levelData.CurrentRegion);

    /// <summary>
    /// Goals with layers are weighed by the layers in the region, others by the count that remains,
    /// and cherries by jelly layers plus the cherries left. A goal without an entry throws.
    /// </summary>
    public IRocketTargetHandler GetTargetHandler(TargetItem goal) => goal switch
    {
        None => new RandomRocketTargetHandler(targetData, GetRandomOccupiedSlot),
        DropDownDoughnut => new DropDownRocketTargetHandler(targetData),
        BlueBead or RedBead or PinkBead or PurpleBead or GreenBead or YellowBead =>
            Among(ItemCells(item => item.Item.BeadColor == TargetHelper.GetBeadColorFromTargetItem(goal)), Remaining(goal)),
        Carpet => Among(Slots(slot => !slot.HasCarpet), Remaining(goal)),
        Oil => Among(Slots(slot => slot.HasOil), Remaining(goal)),
        Box => Among(Obstacles(StaticItemType.Box), Layers(targetData.RegionIndexToAllBoxesLayers)),
        Chain => Among(Obstacles(StaticItemType.Chain), Layers(targetData.RegionIndexToAllChainsLayers)),
        AppleBasket => Among(Obstacles(StaticItemType.AppleBasket), Remaining(goal)),
        Suds => Among(Obstacles(StaticItemType.Suds), Remaining(goal)),
        Statue => Among(Obstacles(StaticItemType.Statue), Remaining(goal) * StatueWeight),
        Cherry => Among(
            ItemCells(ItemType.Cherry),
            Layers(targetData.RegionIndexToAllJelliesLayers) + targetData.GetRegionRemainedTargetData().GetValueOrDefault(goal)),
        Cookie => Among(ItemCells(ItemType.Cookie), Layers(targetData.RegionIndexToAllCookiesLayers)),
        Pistachio => Among(ItemCells(ItemType.Pistachio), Remaining(goal)),
        Ice => Among(ItemCells(item => item.HasAddOn), Layers(targetData.RegionIndexToAllIcesLayers)),
        Rocket => Among(Explosives([ExplosiveItemType.Rocket]), Remaining(goal)),
        Rainbow => Among(Explosives([ExplosiveItemType.Rainbow]), Remaining(goal)),
        Bomb => Among(Explosives([ExplosiveItemType.Bomb]), Remaining(goal)),
        RainbowRocketLineblasterBomb =>
            Among(Explosives(ExplosiveItemTargetData.RainbowRocketLineblasterBombRocketAllowedTypes), Remaining(goal)),
        HotdogMaker => Among(HotdogMakers.Select(maker => maker.MainCoord), HitsPerHotdog * HotdogMakers.Sum(maker => maker.Iterations)),
        _ => throw new ArgumentOutOfRangeException(nameof(goal), goal, null),
    };

    /// <summary>There is always one while a rocket chooses: its own.</summary>
    public Int2 GetRandomOccupiedSlot() => Utils.Random(Slots(slot => !inventory.Slot.IsEmpty(slot.Coord)).ToList());

    /// <summary>
    /// The spread runs the lazy query at once and keeps its result as a list, so later draws do not
    /// scan the board again.
    /// </summary>
    private static Candidates Among(IEnumerable<Int2> cells, int weight) => new([.. cells], weight);

    /// <summary>
    /// A goal that has no entry counts as 0 rather than failing.
    /// </summary>
    private int Remaining(TargetItem goal) => targetData.GetRegionAndNonRegionSpecificRemainedTargetData().GetValueOrDefault(goal);

    /// <summary>
    /// The tally is keyed by region index; a region without an entry has 0 layers.
    /// </summary>
    private int Layers(Dictionary<int, int> tally) => tally.GetValueOrDefault(levelData.CurrentRegion);

    private IEnumerable<Int2> Slots(Func<SlotData, bool> matches) =>
        levelData.GetCurrentRegionSlotsCoord().Where(cell => matches(inventory.Slot.GetSlot(cell)));

    /// <summary>
    /// Goes by slot and not by item, so a cell without an item is simply passed over.
    /// </summary>
    private IEnumerable<Int2> Explosives(IReadOnlyList<ExplosiveItemType> kinds) =>
        Slots(slot => inventory.Item.FindItem(slot.Coord) is { } item && kinds.Contains(item.Item.explosiveItemType));

    private IEnumerable<Int2> ItemCells(ItemType type) => ItemCells(item => item.Item.ItemType == type);

    /// <summary>
    /// The region test comes first, so only items inside the region are looked up and matched.
    /// </summary>
    private IEnumerable<Int2> ItemCells(Func<ItemData, bool> matches) =>
        from entry in inventory.Item.IndexToCoord
        where levelData.HasCurrentRegionCoord(entry.Value) && matches(inventory.Item.GetItem(entry.Key))
        select entry.Value;

    /// <summary>
    /// Yields the obstacle's own Coord, not the key that it is stored under, and tests that same
    /// cell against the region.
    /// </summary>
    private IEnumerable<Int2> Obstacles(StaticItemType type) =>
        from obstacle in inventory.StaticItem.CoordToStaticItem.Values
        where obstacle.StaticItem.StaticItemType == type && levelData.HasCurrentRegionCoord(obstacle.Coord)
        select obstacle.Coord;

    /// <summary>Aims at any of some cells, each as likely as the next.</summary>
    private sealed class Candidates(List<Int2> cells, int weight) : IRocketTargetHandler
    {
        /// <summary>
        /// The goal was settled when the list was built, so the argument is not read. An empty list
        /// gives the invalid cell, which callers must check for.
        /// </summary>
        public Int2 GetTargetSlot(TargetItem targetItem) => cells.Count > 0 ? Utils.Random(cells) : Int2.invalid;

        public int GetTargetCount(TargetItem targetItem) => weight;
    }
}
