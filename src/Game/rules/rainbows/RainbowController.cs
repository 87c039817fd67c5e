/*
 * Puts a marker on a rainbow's cell, aimed at a bead's cell. The marker is handed the pool it came
 * from and returns itself when its burst clip ends, so nothing is tracked here. Whoever calls
 * CreateTarget must then call AttackTarget and, later, TargetExplosion, or the marker stays out of
 * the pool.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Rules.Rainbows;

/// <summary>Hands out the markers of the level's rainbows, from one pool.</summary>
public sealed class RainbowController : Node
{
    private readonly Inventory _inventory;
    private readonly Pool<RainbowTargetController> _pool;

    public RainbowController(Inventory inventory, LevelModel levelModel, ExplosiveItemsConfig config)
        : base("RainbowTargetPool")
    {
        _inventory = inventory;
        Sorting = new Sorting(SortingLayer.World, config.FlyingRocketSortingOrder);
        // A third of the largest region's slots: 81 slots give 27 markers.
        var beadsOfAColor = levelModel.GetMaximumSlotCountInRegions() / 3;
        _pool = new(this, beadsOfAColor, () => new RainbowTargetController(config.RainbowTargetAttackAnimation));
    }

    public RainbowTargetController CreateTarget(Int2 rainbowCoord, Int2 targetCoord)
    {
        var marker = _pool.Take();
        // The position comes before OnSpawned, which aims the ray's bone at the marker's own
        // position.
        marker.WorldPosition = _inventory.Slot.GetSlot(rainbowCoord).Position;
        marker.OnSpawned(_inventory.Slot.GetSlot(targetCoord), _pool);
        return marker;
    }
}
