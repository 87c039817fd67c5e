using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Puts an obstacle's view on its slot; the obstacle's own strategies remove it.</summary>
public sealed class StaticItemSpawner(StaticItemFacade obstacle)
{
    public StaticItemFacade GetStaticItemFacade() => obstacle;

    /// <summary>Makes the view of an obstacle.</summary>
    public sealed class Factory(Inventory inventory, StaticItemInstaller installer)
    {
        public StaticItemSpawner Create(StaticItemData data)
        {
            var obstacle = inventory.Slot.GetSlot(data.Coord).Facade.Add(installer.Build(data));
            obstacle.Appear(data.MultiSlotStaticItem.IndependentLayer is > 0 and var own ? own : data.Layer);
            return new StaticItemSpawner(obstacle);
        }
    }
}
