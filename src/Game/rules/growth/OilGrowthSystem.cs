/*
 * Covers one free slot beside a randomly picked oily slot of the current region and raises the oil
 * goal to match. Operate asks nothing about the last move, so its caller decides when oil may
 * spread.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Growth;

/// <summary>Spreads oil to one neighbouring slot after a move that cleaned none.</summary>
public sealed class OilGrowthSystem(Inventory inventory, LevelData levelData, TargetData targetData) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (FindSlotToCover() is not { } slot)
            return;

        slot.HasOil = true;
        slot.Facade.OilController.ShowOil();
        // HasTargetItem also accepts a goal already at zero, so new oil opens it again, from 0 to
        // 1.
        if (targetData.HasTargetItem(TargetItem.Oil))
            targetData.IncrementRegionTargetItem(TargetItem.Oil);
    }

    private SlotData? FindSlotToCover()
    {
        var oily = levelData.GetCurrentRegionSlotsCoord().Select(inventory.Slot.GetSlot).Where(slot => slot.HasOil).ToList();
        // A source hemmed in by oil, locks or the region's edge is dropped, and another one is
        // drawn until none is left.
        while (oily.Count > 0)
        {
            var source = oily.TakeRandom();
            var neighbours = source.StraightAdjacentSlots.Values.Where(levelData.HasCurrentRegionCoord).Select(inventory.Slot.GetSlot);
            if (neighbours.FirstOrDefault(slot => !slot.HasOil && !slot.IsLocked) is { } clean)
                return clean;
        }

        return null;
    }
}
