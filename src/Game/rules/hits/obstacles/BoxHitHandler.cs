/*
 * Counts a box layer on each hit, lets LayeredObstacleHitHandler wear or break the box, and puts a
 * bead in the cell if that left it empty. The box goal is counted only on a break.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Wears a box down; a bead of a random colour is found in its place.</summary>
public sealed class BoxHitHandler(Inventory inventory, GoalCollector goals, ItemGenerator itemGenerator)
    : LayeredObstacleHitHandler(StaticItemType.Box, inventory, goals)
{
    public override void Handle(Int2 coord, bool hitAllLayers = false)
    {
        Goals.CountLayer(totals => totals.RegionIndexToAllBoxesLayers);
        base.Handle(coord, hitAllLayers);
        // The test must follow the base call, which removes a broken box's data.
        if (Inventory.Slot.IsEmpty(coord))
            itemGenerator.GenerateBeadItem(coord);
    }

    protected override void Break(Int2 coord, StaticItemFacade view) =>
        Goals.CollectInPlace(TargetItem.Box, view.HitStrategy, view.TargetHitStrategy);
}
