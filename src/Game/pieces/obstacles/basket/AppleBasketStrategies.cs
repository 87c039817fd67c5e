using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles.Basket;

/// <summary>Each hit sends one of a basket's fish to the goal, and the empty basket falls apart.</summary>
public sealed class AppleBasketTargetHitStrategy(
    StaticItemFacade basket,
    StaticItemData data,
    AppleBasketController fishes,
    Inventory inventory,
    GoalFlight goalFlight) : ITargetHitStrategy
{
    public void TargetHit(Action? callback = null)
    {
        var layersLeft = inventory.StaticItem.GetStaticItem(data.Coord).Layer;
        fishes.MoveFish(layersLeft, goalFlight.IconOf(TargetItem.AppleBasket).WorldPosition, callback);
        if (layersLeft == 0)
            new BreakStrategy(basket, SkeletonAnimationNames.End).TargetHit(callback);
    }
}

/// <summary>No fish leaves a basket that is no goal, but the basket must not stay to hide the cells that it has freed.</summary>
public sealed class AppleBasketHitStrategy(StaticItemFacade basket, StaticItemData data, AppleBasketController fishes, Inventory inventory)
    : IHitStrategy
{
    public void Hit()
    {
        if (inventory.StaticItem.GetStaticItem(data.Coord).Layer > 0)
            return;

        fishes.HideWaitingFishes();
        new BreakStrategy(basket, SkeletonAnimationNames.End).Hit();
    }
}
