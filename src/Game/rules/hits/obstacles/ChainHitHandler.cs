/*
 * Counts a chain layer and plays the rope sound on every hit, even one that leaves the chain in
 * place; the goal is counted only in Break.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Cuts one of the chains over an item.</summary>
public sealed class ChainHitHandler(Inventory inventory, GoalCollector goals, CoreSFXManager coreSfxManager)
    : LayeredObstacleHitHandler(StaticItemType.Chain, inventory, goals)
{
    public override void Handle(Int2 coord, bool hitAllLayers = false)
    {
        Goals.CountLayer(totals => totals.RegionIndexToAllChainsLayers);
        coreSfxManager.PlayRopeSFX();
        // A break removes the chain's data in this call, by which SlotHitHandler knows that carpet
        // may reach the cell in the same hit.
        base.Handle(coord, hitAllLayers);
    }

    protected override void Break(Int2 coord, StaticItemFacade view) =>
        Goals.CollectInPlace(TargetItem.Chain, view.HitStrategy, view.TargetHitStrategy);
}
