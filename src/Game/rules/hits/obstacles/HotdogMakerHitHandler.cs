/*
 * Takes a maker down one layer a hit and, from layer 1, spawns a hotdog. The rest of the cycle
 * runs in the callback given to SpawnHotdog: it either restores the full layer, so that hits count
 * again, or removes the maker. Iterations, kept under the main cell whichever cell is struck,
 * decides which.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.Watchdogs;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Obstacles.Hotdogs;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Winds a hotdog maker down; at the end it sends out a drop-down, and starts over or leaves.</summary>
public sealed class HotdogMakerHitHandler(
    Inventory inventory,
    GamePlayData gamePlayData,
    HitTimeoutHandler timeoutHandler,
    ExplosiveItemsConfig config) : IObstacleHitHandler
{
    public StaticItemType Kind => StaticItemType.HotdogMaker;

    public void Handle(Int2 coord, bool hitAllLayers = false)
    {
        var maker = inventory.StaticItem.GetStaticItem(coord);
        if (maker.Layer > 1)
            ChangeLayer(maker, maker.Layer - 1);
        else if (maker.Layer == 1)
            SendHotdog(maker);
    }

    private void ChangeLayer(StaticItemData maker, int layer)
    {
        inventory.StaticItem.SetLayer(maker, layer);
        maker.Facade.LayerStrategy.ChangeLayer(layer, isInitial: false);
    }

    /// <summary>At layer 0 the maker takes no hits until its hotdog has landed.</summary>
    private void SendHotdog(StaticItemData maker)
    {
        inventory.StaticItem.SetLayer(maker, 0);
        var main = maker.MultiSlotStaticItem.MainSlotCoord;
        // Settled before the spawn, so that the timeout and the callback agree: from 2 Iterations
        // falls to 1 and the maker starts over, from 1 it falls to 0 and the maker leaves.
        var hasMore = --inventory.StaticItem.HotdogMakersData[main].Iterations > 0;
        gamePlayData.HitStateCallbacksCount.Value++;
        // The last hotdog also allows for the time of the maker's own end.
        timeoutHandler.HandleTimeout(config.HotdogMakerSpawnDelay + (hasMore ? 0 : config.HotdogMakerDestroyDelay));
        maker.Facade.Get<HotdogMakerController>()!.SpawnHotdog(main, () =>
        {
            if (hasMore)
            {
                ChangeLayer(maker, maker.StaticItem.MaxLayer);
                return;
            }

            // The maker has two records, the obstacle on its cells and its iterations, and both
            // must go.
            inventory.StaticItem.RemoveMultiSlotStaticItemData(main);
            inventory.StaticItem.HotdogMakersData.Remove(main);
            maker.Facade.HitStrategy.Hit();
        });
    }
}
