/*
 * Operate starts Steps as a routine on the scene and returns at once. Steps winds up the rainbow
 * at the cell, hits the rest of the current region after the first delay, and hits the rainbow's
 * own cell after the second. The callback comes last, so whoever waits for it resumes only when
 * both delays are over.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Combinations;

/// <summary>Two rainbows: after a wind-up, one hit on every cell of the region.</summary>
public sealed class RainbowRainbowCombinationHitSystem(
    Scene scene,
    Inventory inventory,
    LevelData levelData,
    SlotHitHandler slotHitHandler,
    BlastEffects effects,
    CoreSFXManager coreSfxManager,
    ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    private const int SortingOrder = 30;

    public void Operate(Int2 coord, bool hasCarpet, Action callback) => scene.StartRoutine(Steps(coord, hasCarpet, callback));

    private IEnumerator<Wait> Steps(Int2 coord, bool hasCarpet, Action callback)
    {
        var rainbow = new FiringItem(inventory.Item.GetItem(coord), SortingOrder);
        rainbow.Animation.Play("double");
        coreSfxManager.PlayRainbowSFX();
        yield return Wait.Seconds(config.RainbowRainbowFirstDelay);

        coreSfxManager.PlayBombSFX();
        effects.Shake(config.GreatBlastShake);
        // The rainbow's own cell is left out, because its item is still playing the clip and gets
        // its hit after the second delay.
        foreach (var cell in levelData.GetCurrentRegionSlotsCoord().Where(cell => cell != coord))
        {
            effects.Scorch(cell);
            slotHitHandler.RainbowHit(cell, hasCarpet);
        }

        yield return Wait.Seconds(config.RainbowRainbowSecondDelay);

        slotHitHandler.SimpleHit(coord, hasCarpet);
        // Has to follow the hit on the cell, which decides whether there is still an item to
        // restore.
        rainbow.RestoreIfSpared(inventory);
        callback();
    }
}
