using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Powerups;

/// <summary>Turns beads into explosive items, on cells that do not touch for as long as there are such.</summary>
public sealed class ExplosivePlanter(LevelData levelData, ItemGenerator itemGenerator, Items items)
{
    /// <summary>Plants one item, unless the planting cells have run out.</summary>
    public void Plant(ExplosiveItemType kind)
    {
        var coord = levelData.GetRandomCoordForPlantingExplosiveItem();
        if (coord != Int2.invalid)
            itemGenerator.ReplaceItemWithEffect(items.GetItemByType(ItemType.ExplosiveItem, kind), coord);
    }
}
