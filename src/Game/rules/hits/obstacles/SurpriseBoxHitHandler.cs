/*
 * Ends a broken surprise box's view and asks for extra time; no goal is counted, and a hit that
 * only takes a layer off asks for no time.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Watchdogs;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Wears a surprise box down, and gives its contents the time to land.</summary>
public sealed class SurpriseBoxHitHandler(
    Inventory inventory,
    GoalCollector goals,
    HitTimeoutHandler timeoutHandler,
    ExplosiveItemsConfig config)
    : LayeredObstacleHitHandler(StaticItemType.SurpriseBox, inventory, goals)
{
    protected override void Break(Int2 coord, StaticItemFacade view)
    {
        view.HitStrategy.Hit();
        // Runs before the base class removes the box's data.
        timeoutHandler.HandleTimeout(config.SurpriseBoxDelay);
    }
}
