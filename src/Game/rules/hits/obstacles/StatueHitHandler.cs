/*
 * Frees a statue through the shared layered hit, and counts the goal once, when it breaks.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Chips a statue free, a layer at a time whatever the hit.</summary>
public sealed class StatueHitHandler(Inventory inventory, GoalCollector goals)
    : LayeredObstacleHitHandler(StaticItemType.Statue, inventory, goals)
{
    /// <summary>
    /// Dropping the caller's flag keeps the number of hits fixed: with layer 3 and MinLayer 1, the
    /// third hit breaks the statue.
    /// </summary>
    public override void Handle(Int2 coord, bool hitAllLayers = false) => base.Handle(coord, hitAllLayers: false);

    protected override void Break(Int2 coord, StaticItemFacade view) =>
        Goals.CollectInFlight(TargetItem.Statue, view.HitStrategy, view.TargetHitStrategy);
}
