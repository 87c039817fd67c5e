/*
 * Adds a sound, a flag and the goal to the shared layered hit, all at the moment the suds break.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Pops suds, which keeps all suds from growing after this move.</summary>
public sealed class SudsHitHandler(Inventory inventory, GoalCollector goals, GamePlayData gamePlayData, CoreSFXManager coreSfxManager)
    : LayeredObstacleHitHandler(StaticItemType.Suds, inventory, goals)
{
    protected override void Break(Int2 coord, StaticItemFacade view)
    {
        coreSfxManager.PlayCottonCandySFX();
        // A hit that only takes a layer off does not get here, and leaves the flag as it was.
        gamePlayData.HasAnySudsHit = true;
        Goals.CollectInPlace(TargetItem.Suds, view.HitStrategy, view.TargetHitStrategy);
    }
}
