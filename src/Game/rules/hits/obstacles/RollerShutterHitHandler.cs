using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Rolls a shutter up by one cell, once in a Hit state however many of its cells are struck.</summary>
public sealed class RollerShutterHitHandler(Inventory inventory, HitData hitData) : IObstacleHitHandler
{
    public StaticItemType Kind => StaticItemType.RollerShutter;

    public void Handle(Int2 coord, bool hitAllLayers = false)
    {
        var obstacles = inventory.StaticItem;
        var main = obstacles.GetStaticItem(coord).MultiSlotStaticItem.MainSlotCoord;
        if (hitData.HitRollerShuttersInCurrentMove.Contains(main))
            return;

        hitData.HitRollerShuttersInCurrentMove.Add(main);
        var shutter = obstacles.GetStaticItem(main);
        foreach (var cell in shutter.MultiSlotStaticItem.RelatedSlotCoords)
        {
            // A cell that the shutter has given up may by now hold suds or a chain.
            if (cell != main && obstacles.FindStaticItem(cell) is { } part && part.Coord == main && --part.Layer == 0)
                obstacles.RemoveStaticItemData(cell);
        }

        if (--shutter.Layer > 0)
        {
            shutter.Facade.LayerStrategy.ChangeLayer(shutter.Layer, isInitial: false);
            return;
        }

        shutter.Facade.HitStrategy.Hit();
        obstacles.RemoveMultiSlotStaticItemData(main);
    }
}
