/*
 * Operate removes the item at the cell, plants horizontal blasters at once, and after the
 * configured delay plants vertical ones and calls back. PlantThree serves both rounds, with a
 * shake for each.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Explosives;

namespace Pebblemoor.Rules.Combinations;

/// <summary>A line blaster with a bomb: three rows, and then three columns.</summary>
public sealed class BlasterBombCombinationHitSystem(
    Scene scene,
    Inventory inventory,
    ExplosiveItemHitSystem explosiveItemHitSystem,
    BlastEffects effects,
    ExplosiveItemsConfig config) : IExplosiveHitSystem
{
    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        inventory.Item.DestroyObjectAndRemoveItemData(coord);
        PlantThree(ExplosiveItemType.HorizontalLineBlaster, Int2.up);
        scene.After(config.BombBlastCombinationDelay, () =>
        {
            PlantThree(ExplosiveItemType.VerticalLineBlaster, Int2.right);
            callback();
        });

        void PlantThree(ExplosiveItemType blaster, Int2 across)
        {
            effects.Shake(config.BombShake);
            // The three cells lie across the line of fire, so that the blasts run side by side.
            // Where a neighbour has no slot, as at the board's edge, only the remaining cells are
            // planted.
            foreach (var cell in new[] { coord - across, coord, coord + across }.Where(inventory.Slot.HasSlot))
                explosiveItemHitSystem.Plant(blaster, cell, hasCarpet);
        }
    }
}
