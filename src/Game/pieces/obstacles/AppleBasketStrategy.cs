namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Each hit sends one of a basket's fish to the goal, and the empty basket falls apart.</summary>
public sealed class AppleBasketStrategy(
    StaticItemFacade basket,
    StaticItemData data,
    AppleBasketController fishes,
    Inventory inventory,
    GoalFlight goalFlight) : IHitStrategy, ITargetHitStrategy
{
    private readonly BreakStrategy _end = new(basket, "end");

    private int LayersLeft => inventory.StaticItem.GetStaticItem(data.Coord).Layer;

    /// <summary>No fish leaves a basket that is no goal, but the basket must not stay to hide the cells that it has freed.</summary>
    public void Hit()
    {
        if (LayersLeft > 0)
            return;

        fishes.HideWaitingFishes();
        _end.Hit();
    }

    public void TargetHit(Action? callback = null)
    {
        fishes.MoveFish(LayersLeft, goalFlight.IconOf(TargetItem.AppleBasket).WorldPosition, callback);
        if (LayersLeft == 0)
            _end.TargetHit(callback);
    }
}
