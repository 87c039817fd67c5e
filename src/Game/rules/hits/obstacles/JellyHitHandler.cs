/*
 * Counts a jelly layer on every hit, and leaves wearing and removal to LayeredObstacleHitHandler.
 * A break counts no goal for the jelly itself: its view is simply hit, and GoalCollector is called
 * there only for a cherry.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Wears a jelly down; what it held stays, except a cherry that a goal asks for.</summary>
public sealed class JellyHitHandler(Inventory inventory, GoalCollector goals, TargetData targetData)
    : LayeredObstacleHitHandler(StaticItemType.Jelly, inventory, goals)
{
    public override void Handle(Int2 coord, bool hitAllLayers = false)
    {
        Goals.CountLayer(totals => totals.RegionIndexToAllJelliesLayers);
        base.Handle(coord, hitAllLayers);
    }

    protected override void Break(Int2 coord, StaticItemFacade view)
    {
        view.HitStrategy.Hit();
        // A cell with no item fails the pattern too, so the jelly may have been empty.
        if (Inventory.Item.FindItem(coord) is not { Item.ItemType: ItemType.Cherry } cherry || !targetData.IsTargetItem(TargetItem.Cherry))
            return;

        Goals.CollectInFlight(TargetItem.Cherry, cherry.Facade.HitStrategy, cherry.Facade.TargetHitStrategy);
        Inventory.Item.RemoveItemData(cherry.Index);
    }
}
