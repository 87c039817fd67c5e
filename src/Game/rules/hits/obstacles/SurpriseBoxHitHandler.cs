namespace Pebblemoor.CoreGame.Rules;

/// <summary>Wears a surprise box down, and gives its contents the time to land.</summary>
public sealed class SurpriseBoxHitHandler(
    Inventory inventory,
    GoalCollector goals,
    HitTimeoutHandler timeoutHandler,
    ExplosiveItemsConfig config)
    : LayeredObstacleHitHandler(StaticItemType.SurpriseBox, inventory, goals)
{
    protected override void Break(Int2 coord, StaticItemFacade view)
    {
        view.HitStrategy.Hit();
        timeoutHandler.HandleTimeout(config.SurpriseBoxDelay);
    }
}
