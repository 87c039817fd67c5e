/*
 * Takes a drop-down off the board and out of both counts in one call, with no layers to wear down;
 * its view then gets the goal's icon to go to.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.ItemStrategies;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Collects a drop-down that has reached a landing slot.</summary>
public sealed class DropDownHitHandler(Inventory inventory, TargetData targetData)
{
    private const TargetItem Goal = TargetItem.DropDownDoughnut;

    public void Handle(Int2 coord)
    {
        var item = inventory.Item.GetItem(coord);
        var icon = targetData.TargetItemIconTransform[Goal];
        inventory.Item.RemoveItemData(item.Index);
        targetData.AvailableDropDownItemsCount--;
        // The count falls at once; only its text waits for the callback given to TargetHit.
        targetData.DecrementRemainedTargetItem(Goal);
        ((DropDownTargetHitStrategy)item.Facade.TargetHitStrategy).TargetHit(icon, () => targetData.UpdateTargetItemsTextViewCount(Goal));
    }
}
