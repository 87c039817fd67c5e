/*
 * Checks a level's goals in two passes. Kinds looks at which goals stand together and whether the
 * goals shown to the player add up, and Counts compares each goal's number with what Stock finds
 * on the board. Counts runs once for each region with that region's own goals and cells, then once
 * for the level-wide goals with the cells of all regions together.
 */
using static Pebblemoor.Tools.LevelRules;

namespace Pebblemoor.Tools;

/// <summary>The goals are of kinds that the game can count side by side, and the board holds what they ask for.</summary>
internal sealed class GoalRules(LevelModel level)
{
    private const int MaxGoals = 4;

    private static readonly TargetItem[] RegionalOnly = [TargetItem.Oil, TargetItem.Suds, TargetItem.Cherry, TargetItem.DropDownDoughnut];

    // These ask for all that there is: a smaller count would win a level that still looks unfinished.
    private static readonly TargetItem[] Exact =
        [TargetItem.Oil, TargetItem.Suds, TargetItem.Cherry, TargetItem.AppleBasket, TargetItem.Carpet];

    public IEnumerable<string> Faults() => Kinds()
        .Concat(level.Regions.SelectMany(region => Counts(region.Targets, [region])))
        .Concat(Counts(level.NonRegionSpecificTargets, level.Regions));

    private IEnumerable<string> Kinds()
    {
        var regional = level.Regions.SelectMany(region => region.Targets).ToList();
        foreach (var region in level.Regions)
        {
            if (region.Targets.Count == 0)
                yield return In(region, "has no goal of its own");

            // A fired explosive counts for only the first goal that it is related to.
            if (region.Targets.Concat(level.NonRegionSpecificTargets).Count(goal => goal.Type.IsExplosive()) > 1)
                yield return In(region, "mixes related explosive goals");
        }

        foreach (var kind in level.NonRegionSpecificTargets.Select(goal => goal.Type))
        {
            if (regional.Exists(goal => goal.Type == kind))
                yield return $"{kind} is both a regional and a level-wide goal";
            if (RegionalOnly.Contains(kind))
                yield return $"the {kind} goal must be regional";
        }

        // Goals of one kind are added up over the regions and the level-wide list: if one region
        // asks for 3 boxes and another for 4, the goal shown must be 7 boxes.
        var totals = regional.Concat(level.NonRegionSpecificTargets).GroupBy(goal => goal.Type)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(goal => goal.Count));
        // A shown kind that no goal has is looked up as 0, so it is a fault unless its own count
        // is 0 too.
        if (level.Targets.Count != totals.Count || level.Targets.Exists(goal => totals.GetValueOrDefault(goal.Type) != goal.Count))
            yield return "the goals shown are not the totals of the goals";
        if (totals.Count > MaxGoals)
            yield return $"there are more than {MaxGoals} kinds of goal";
        if (totals.ContainsKey(TargetItem.HotdogMaker))
            yield return "HotdogMaker is no goal that the game counts";
        foreach (var color in Enum.GetValues<BeadColor>().Except([BeadColor.None, .. level.LevelBeadsColor]))
        {
            if (totals.ContainsKey(TargetHelper.GetTargetItemFromBeadColor(color)))
                yield return $"a goal asks for {color}, a colour that the level lacks";
        }
    }

    private IEnumerable<string> Counts(List<RegionTargetData> goals, List<LevelRegion> regions)
    {
        // Cells are looked up through the regions' coordinates, so a slot that is in no region
        // adds nothing to the stock.
        var cells = regions.SelectMany(region => region.SlotsCoord).Select(coord => level[coord]).ToList();
        foreach (var (kind, count) in goals)
        {
            // With 12 on the board, an exact kind must ask for just 12, while any other kind may
            // ask for 12 or fewer. A null stock skips the check. For a level-wide goal the message
            // names the first region, though the stock is that of all regions.
            if (Stock(kind, regions, cells) is { } stock && (Exact.Contains(kind) ? count != stock : count > stock))
                yield return In(regions[0], $"asks for {count} {kind}, and the board has {stock}");
            if (kind != TargetItem.Carpet)
                continue;
            // Having carpet somewhere in the level is not enough: each region that the goal covers
            // needs a carpeted cell of its own.
            foreach (var region in regions.Where(region => !region.SlotsCoord.Exists(coord => level[coord].HasCarpet)))
                yield return In(region, "has no carpet to spread from");
            foreach (var cell in cells.Where(cell => !cell.HasCarpet && cell.Holds(StaticItemType.SudsMaker)))
                yield return At(cell.Coord, "can never be carpeted");
        }
    }

    /// <summary>How many units of a goal the cells can yield; none for a kind that never runs out.</summary>
    private int? Stock(TargetItem kind, List<LevelRegion> regions, List<BoardSlot> cells)
    {
        // Most kinds count cells, but carpet counts the cells still bare, and a cherry counts only
        // with jelly in its own cell. A basket spans several cells, so only its main slot is
        // counted, by its layers: baskets with 3 and 2 layers give 5. Drop-downs add what the
        // hotdog makers will send to those already lying on the board.
        return kind switch
        {
            TargetItem.Oil => cells.Count(cell => cell.HasOil),
            TargetItem.Carpet => cells.Count(cell => !cell.HasCarpet),
            TargetItem.Ice => cells.Count(cell => cell.ItemAddOn is not null),
            TargetItem.Cherry => cells.Count(cell => cell.Holds(ItemType.Cherry) && cell.Holds(StaticItemType.Jelly)),
            TargetItem.Suds => Obstacles(StaticItemType.Suds),
            TargetItem.Box => Obstacles(StaticItemType.Box),
            TargetItem.Chain => Obstacles(StaticItemType.Chain),
            TargetItem.Statue => Obstacles(StaticItemType.Statue),
            TargetItem.AppleBasket => cells.Where(cell => cell.Holds(StaticItemType.AppleBasket) && cell.MultiSlotStaticItem.IsMainSlot)
                .Sum(cell => cell.StaticItem!.Layer),
            TargetItem.Cookie => Items(ItemType.Cookie),
            TargetItem.Pistachio => Items(ItemType.Pistachio),
            TargetItem.DropDownDoughnut =>
                Items(ItemType.DropDown) + regions.SelectMany(region => region.HotdogMakersData).Sum(maker => maker.Iterations),
            _ => null,
        };

        int Obstacles(StaticItemType obstacle) => cells.Count(cell => cell.Holds(obstacle));

        // Null stands for an endless supply. It also makes the sum for drop-downs null, because
        // adding a number to a null int gives null, so such a goal may ask for any count.
        int? Items(ItemType item) => level.Supplies(item, regions) ? null : cells.Count(cell => cell.Holds(item));
    }
}
