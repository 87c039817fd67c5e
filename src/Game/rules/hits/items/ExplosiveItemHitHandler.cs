/*
 * Handles a struck explosive item in one of two ways. A simple hit ends its view and removes its
 * data at once; any other hit queues its cell in GamePlayData and prompts ExplosiveItemHitSystem,
 * unless the cell is already queued or recorded as hit.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Rules.Explosives;

namespace Pebblemoor.Rules.Hits.Items;

/// <summary>Sets off an explosive item that is struck, or removes one that has done its work.</summary>
public sealed class ExplosiveItemHitHandler(
    Inventory inventory,
    GamePlayData gamePlayData,
    Lazy<ExplosiveItemHitSystem> explosiveItemHitSystem)
{
    public void Handle(Int2 coord, bool hasCarpet, bool isSimpleHit)
    {
        var item = inventory.Item.GetItem(coord);
        if (isSimpleHit)
        {
            item.Facade.HitStrategy.Hit();
            inventory.Item.RemoveItemData(item.Index);
        }
        else if (!gamePlayData.ExplosiveItemsToHit.ContainsKey(coord) && !gamePlayData.AlreadyHitExplosiveItems.ContainsKey(coord))
        {
            // The item stays in the inventory here; only its cell is queued.
            gamePlayData.AddExplosiveItemToHit(coord, item.Item.explosiveItemType, hasCarpet, countAsTarget: true, isBonusSystem: false);
            explosiveItemHitSystem.Value.RetryOperation();
        }
    }
}
