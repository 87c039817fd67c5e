/*
 * Operate hits the cell itself, fires a horizontal blaster there at once and a vertical one half a
 * second later. Both go through Fire, which plants the blaster and then has the explosive system
 * run again.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Combinations;

/// <summary>Two line blasters: the cell's row, and then its column.</summary>
public sealed class BlasterBlasterCombinationHitSystem(
    Scene scene,
    SlotHitHandler slotHitHandler,
    ExplosiveItemHitSystem explosiveItemHitSystem) : IExplosiveHitSystem
{
    private const float SecondBlastDelay = 0.5f;

    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        slotHitHandler.SimpleHit(coord, hasCarpet);
        Fire(ExplosiveItemType.HorizontalLineBlaster);
        // The callback waits inside the delayed action, so the combination does not report its end
        // before the column is fired.
        scene.After(SecondBlastDelay, () =>
        {
            Fire(ExplosiveItemType.VerticalLineBlaster);
            Log.Info("before blaster blaster callback");
            callback();
        });

        void Fire(ExplosiveItemType blaster)
        {
            explosiveItemHitSystem.Plant(blaster, coord, hasCarpet);
            explosiveItemHitSystem.RetryOperation();
        }
    }
}
