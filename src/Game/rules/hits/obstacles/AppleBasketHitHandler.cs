/*
 * Counts towards the goal on every hit, not just the last: a basket at layer 3 takes three hits,
 * gives three fish, and leaves all its cells with the third.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Hits.Obstacles;

/// <summary>Takes one fish out of a basket for every hit on any of its cells.</summary>
public sealed class AppleBasketHitHandler(Inventory inventory, GoalCollector goals, CoreSFXManager coreSfxManager) : IObstacleHitHandler
{
    public StaticItemType Kind => StaticItemType.AppleBasket;

    public void Handle(Int2 coord, bool hitAllLayers = false)
    {
        var basket = inventory.StaticItem.GetStaticItem(coord);
        // SetLayer comes first because the test and the view below both read the new layer from
        // basket.Layer.
        inventory.StaticItem.SetLayer(basket, basket.Layer - 1);
        coreSfxManager.PlayFishSFX();
        goals.CollectInFlight(TargetItem.AppleBasket, basket.Facade.HitStrategy, basket.Facade.TargetHitStrategy);
        if (basket.Layer == 0)
            inventory.StaticItem.RemoveMultiSlotStaticItemData(coord);
        else
            basket.Facade.LayerStrategy.ChangeLayer(basket.Layer, isInitial: false);
    }
}
