/*
 * Looks for pieces that lack their data or cannot do their part on the board. Colors and Gifts go
 * over the whole level, Cell takes each slot alone, and Region compares a region's cells with the
 * data and goals that the region carries, leaving the drop-downs to DropDowns. The checks are lazy
 * and read only the level, so none depends on another having run.
 */
using static Pebblemoor.Tools.LevelRules;

namespace Pebblemoor.Tools;

/// <summary>Each piece has the data that it needs, and stands with nothing that would destroy it.</summary>
internal sealed class PieceRules(LevelModel level)
{
    /// <summary>With fewer, a blast so often draws its own successor that the bonus phase can run for minutes.</summary>
    private const int FewestDropsPerExplosive = 10;

    public IEnumerable<string> Faults() =>
        Colors().Concat(Gifts()).Concat(level.Slots.SelectMany(Cell)).Concat(level.Regions.SelectMany(Region));

    private IEnumerable<string> Colors()
    {
        var beads = level.Slots.Select(cell => (cell.Coord, Color: cell.Item?.BeadColor ?? BeadColor.None));
        var drops = level.Generators.SelectMany(it => it.GeneratorItems.Concat(it.InitialItems), (it, drop) => (it.Coord, drop.BeadColor));
        // The two tuples name their second element differently, so the joined sequence has no name
        // for it and it is read as Item2. None marks a cell without a coloured item and is passed
        // over.
        return beads.Concat(drops)
            .Where(it => it.Item2 != BeadColor.None && !level.LevelBeadsColor.Contains(it.Item2))
            .Select(it => At(it.Coord, $"has {it.Item2}, a colour that the level lacks"));
    }

    /// <summary>
    /// The sum includes the explosives themselves: 3 in 30 drops pass, since 30 is not more than
    /// 30, but 3 in 29 do not. A generator without explosives gives 0 and passes. The initial items
    /// are left out of both sums.
    /// </summary>
    private IEnumerable<string> Gifts() =>
        from generator in level.Generators
        let explosives = generator.GeneratorItems.Where(drop => drop.Item == ItemType.ExplosiveItem).Sum(drop => drop.Count)
        where explosives * FewestDropsPerExplosive > generator.GeneratorItems.Sum(drop => drop.Count)
        select At(generator.Coord, $"drops more than one explosive in {FewestDropsPerExplosive}");

    private IEnumerable<string> Cell(BoardSlot cell)
    {
        if (cell.StaticItem is { IsMultiSlot: true } && !IsWhole(cell))
            yield return At(cell.Coord, "is part of an incomplete multi-slot obstacle");
        if (cell.Holds(StaticItemType.CannedFishBox))
            yield return At(cell.Coord, "holds a canned fish box, which nothing can break");
        if (cell.Holds(ItemType.Cherry) && !cell.Holds(StaticItemType.Jelly))
            yield return At(cell.Coord, "holds a cherry without jelly, which nothing can collect");
    }

    /// <summary>
    /// The cell must be listed among the parts, the main slot must be one of them, and each part
    /// must name that same main slot. So an obstacle that has lost a part, or shares one with
    /// another obstacle, is reported at each of its cells that fails the test.
    /// </summary>
    private bool IsWhole(BoardSlot cell)
    {
        var data = cell.MultiSlotStaticItem;
        return data.HasMultiSlotStaticItem && data.RelatedSlotCoords.Contains(cell.Coord)
            && data.RelatedSlotCoords.Contains(data.MainSlotCoord)
            && data.RelatedSlotCoords.All(part => level[part].MultiSlotStaticItem.MainSlotCoord == data.MainSlotCoord);
    }

    private IEnumerable<string> Region(LevelRegion region)
    {
        var cells = region.SlotsCoord.ConvertAll(coord => level[coord]);
        var boxes = cells.Count(cell => cell.Holds(StaticItemType.SurpriseBox));
        if (boxes != region.SurpriseBoxesContents.Count)
            yield return In(region, $"has {boxes} surprise boxes and contents for {region.SurpriseBoxesContents.Count}");

        // A maker covers several cells, so only its main slot is kept; that is the coordinate by
        // which the region's data refers to it.
        var makers = cells.Where(cell => cell.Holds(StaticItemType.HotdogMaker) && cell.MultiSlotStaticItem.IsMainSlot)
            .Select(cell => cell.Coord).ToList();
        var described = region.HotdogMakersData.ConvertAll(maker => maker.MainCoord);
        // The two lists are compared both ways: first makers on the board that have no data, then
        // data that points at no maker.
        foreach (var coord in makers.Except(described))
            yield return At(coord, "holds a hotdog maker without its hotdogs");
        foreach (var coord in described.Except(makers))
            yield return At(coord, "sends hotdogs, but is no maker's bottom left cell");
        foreach (var coord in region.HotdogMakersData.SelectMany(maker => maker.SpawnCoords).Except(region.SlotsCoord))
            yield return At(coord, "is sent hotdogs from another region");

        // The clearing of a finished region is no explosive hit, and a statue takes no other.
        var statues = cells.FindAll(cell => cell.Holds(StaticItemType.Statue));
        // Without a statue goal the allowed count is 0, so a single statue is a fault; with a goal
        // of 2, a third one is. The last region is exempt.
        if (region != level.Regions[^1] && statues.Count > (region.Targets.Find(goal => goal.Type == TargetItem.Statue)?.Count ?? 0))
            yield return In(region, "can be finished with a statue standing");

        // Suds grow over a pistachio and destroy it uncounted.
        var hasPistachios = cells.Exists(cell => cell.Holds(ItemType.Pistachio)) || level.Supplies(ItemType.Pistachio, [region]);
        // Only the first cell with suds is named, so a region gets this fault once however many it
        // has.
        if (hasPistachios && cells.Find(cell => cell.Holds(StaticItemType.Suds) || cell.Holds(StaticItemType.SudsMaker)) is { } suds)
            yield return At(suds.Coord, "has suds in a region with pistachios");

        foreach (var fault in DropDowns(region, cells))
            yield return fault;
    }

    private IEnumerable<string> DropDowns(LevelRegion region, List<BoardSlot> cells)
    {
        var source = cells.Find(cell => cell.Holds(ItemType.DropDown) || cell.Holds(StaticItemType.HotdogMaker));
        var goals = region.Targets.FindAll(goal => goal.Type == TargetItem.DropDownDoughnut);
        // Any one sign of drop-downs, whether a piece or maker on the board, a goal or a supply,
        // makes all the checks below apply.
        if (source is null && goals.Count == 0 && !level.Supplies(ItemType.DropDown, [region]))
            yield break;
        // The pattern fails for no goal, for two goals, and for one goal that allows none at once.
        // When only a goal or a supply brought the check here, there is no source cell, so the
        // region's first cell is named.
        if (goals is not [{ MaxConcurrentDropDowns: > 0 }])
            yield return At(source?.Coord ?? region.SlotsCoord[0], "needs one drop-down goal in its region, with at least one at once");
        if (!cells.Exists(cell => cell.IsLandingSlot))
            yield return In(region, "has drop-downs but no landing slot");
        foreach (var cell in cells.Where(cell => cell.IsLandingSlot && cell.Holds(ItemType.DropDown)))
            yield return At(cell.Coord, "holds a drop-down that has already landed");
    }
}
