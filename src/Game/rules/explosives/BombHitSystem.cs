/*
 * Fires a bomb in two steps: Operate hits the bomb's own cell at once, and after a configured
 * delay HitProperSlots hits the cells of BombPattern. One carpet flag, settled at the start,
 * serves both steps.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Watchdogs;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Explosives;

/// <summary>Fires a bomb: its own cell at once, and the area around it a moment later.</summary>
public sealed class BombHitSystem(
    Scene scene,
    Inventory inventory,
    SlotHitHandler slotHitHandler,
    TemporaryItems temporaryItems,
    HitTimeoutHandler hitTimeoutHandler,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        coreSfxManager.PlayBombSFX();
        hasCarpet |= inventory.Slot.GetSlot(coord).HasCarpet;
        HitBomb(coord, hasCarpet);
        scene.After(config.BombExplosionDelay, () => HitProperSlots(coord, hasCarpet, callback));
        hitTimeoutHandler.HandleTimeout(config.BombHitTimeout);
    }

    private void HitBomb(Int2 coord, bool hasCarpet) => temporaryItems.HitOwnCell(
        coord, new SlotHitData { ContainsCarpet = hasCarpet, IsExplosive = true, SidesToExplode = SideUtil.VerticalStraightSides });

    /// <summary>
    /// The pattern leaves out the centre, which HitBomb has already hit, so the centre is scorched
    /// separately. The callback comes last because it lets ExplosiveItemHitSystem walk its queue
    /// again, and whatever these hits have queued must be there by then.
    /// </summary>
    private void HitProperSlots(Int2 coord, bool hasCarpet, Action callback)
    {
        effects.Shake(config.BombShake);
        effects.Scorch(coord);
        foreach (var (offset, sides) in ExplosiveItemHitHelper.BombPattern)
        {
            effects.Scorch(coord + offset);
            slotHitHandler.ExplosiveHit(coord + offset, hasCarpet, sides);
        }

        callback();
    }
}
