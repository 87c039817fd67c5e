using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Explosives;

namespace Pebblemoor.Rules.Combinations;

/// <summary>The explosive items that a rainbow combination makes of its beads.</summary>
public sealed class RainbowCharges(
    Inventory inventory,
    Items items,
    ItemGenerator itemGenerator,
    GamePlayData gamePlayData,
    ExplosiveItemHitSystem explosiveItemHitSystem)
{
    /// <summary>A line blaster of no particular direction points either way.</summary>
    public void Place(ExplosiveItemType kind, Int2 cell) => itemGenerator.ReplaceItem(items.GetExplosiveItem(kind), cell);

    public void Fire(Int2 cell, bool hasCarpet)
    {
        // A neighbour's blast may have set it off already.
        if (inventory.Item.FindItem(cell) is not { Item.ItemType: ItemType.ExplosiveItem } item)
            return;
        item.Facade.Scale = Vector2.One;
        gamePlayData.AddExplosiveItemToHit(cell, item.Item.explosiveItemType, hasCarpet, countAsTarget: true, isBonusSystem: false);
        explosiveItemHitSystem.RetryOperation();
    }
}
