/*
 * Operate plays the sound and the shake, hits the bomb's own cell and then each cell of a fixed
 * pattern around it. It all happens within one call with no delay, so the callback runs before
 * Operate returns.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Combinations;

/// <summary>Two bombs: a wider area, hit all at once.</summary>
public sealed class BombBombCombinationHitSystem(
    Inventory inventory,
    SlotHitHandler slotHitHandler,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        coreSfxManager.PlayBombSFX();
        effects.Shake(config.GreatBlastShake);
        effects.Scorch(coord);
        // The centre goes first, while its item is still there: HitBomb has to find it to start
        // the double explosion clip before the hit.
        HitBomb(coord, hasCarpet);
        HitProperSlots(coord, hasCarpet);
        callback();
    }

    private void HitBomb(Int2 coord, bool hasCarpet)
    {
        // The bomb's own hit keeps this clip, raises the view and gives it back at the end.
        inventory.Item.GetItem(coord).Facade.EntitySkeletonAnimationController.Play(SkeletonAnimationNames.DoubleExplosion);
        slotHitHandler.SimpleHit(coord, hasCarpet);
    }

    private void HitProperSlots(Int2 coord, bool hasCarpet)
    {
        // Each entry pairs an offset from the centre with the sides passed on to that cell's hit.
        foreach (var (offset, sides) in ExplosiveItemHitHelper.BombBombCombinationPattern)
        {
            effects.Scorch(coord + offset);
            slotHitHandler.ExplosiveHit(coord + offset, hasCarpet, sides);
        }
    }
}
