/*
 * Fills TargetData from the level's design. The region tables come first, then the level-wide one,
 * and Add sums both into LevelRemainedTargetItems. The text counters and icons come last, because
 * they take their kinds and starting values from those finished totals.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Hud;
using R3;

namespace Pebblemoor.Rules.Goals;

/// <summary>Builds the goal counters and their icons from the level's design.</summary>
public sealed class TargetGenerator(LevelModel levelModel, TargetData targetData, TargetItemController.Factory iconFactory)
{
    public void Generate()
    {
        foreach (var region in levelModel.Regions)
        {
            var table = targetData.RegionsRemainedTargetItems[region.Index] = [];
            foreach (var goal in region.Targets)
            {
                Add(goal, table, isRegionSpecific: true);
                // Other kinds may be listed twice in a region and add up, but a second drop-down
                // entry would make this Add throw on the duplicate key.
                if (goal.Type == TargetItem.DropDownDoughnut)
                    targetData.RegionIndexToMaxConcurrentDropDowns.Add(region.Index, goal.MaxConcurrentDropDowns);
            }
        }

        foreach (var goal in levelModel.NonRegionSpecificTargets)
            Add(goal, targetData.NonRegionSpecificRemainedTargetItems, isRegionSpecific: false);

        foreach (var (kind, count) in targetData.LevelRemainedTargetItems)
            targetData.RemainedTargetItemsTextView.Add(kind, new ReactiveProperty<int>(count));

        foreach (var kind in targetData.LevelRemainedTargetItems.Keys)
            targetData.TargetItemIconTransform[kind] = iconFactory.Create(kind);
    }

    private void Add(RegionTargetData goal, OrderedMap<TargetItem, int> table, bool isRegionSpecific)
    {
        // The same kind can recur in several regions, so TryAdd keeps the first entry where Add
        // would throw.
        targetData.IsTargetItemRegionSpecific.TryAdd(goal.Type, isRegionSpecific);
        table[goal.Type] = table.GetValueOrDefault(goal.Type) + goal.Count;
        // A goal of 5 in one region and 3 in another gives 8 here, while each region's table keeps
        // its own count.
        targetData.LevelRemainedTargetItems[goal.Type] = targetData.LevelRemainedTargetItems.GetValueOrDefault(goal.Type) + goal.Count;
    }
}
