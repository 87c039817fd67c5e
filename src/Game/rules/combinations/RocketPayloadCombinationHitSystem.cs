namespace Pebblemoor.CoreGame.Rules;

/// <summary>A rocket with a bomb or a line blaster, which it carries to its target and fires there.</summary>
public sealed class RocketPayloadCombinationHitSystem(
    ExplosiveItemType payload,
    Inventory inventory,
    RocketHitHandler rocketHitHandler,
    ExplosiveItemHitSystem explosiveItemHitSystem) : IExplosiveHitSystem
{
    // The clip that hangs the payload under the rocket plays above its flight.
    private const int PayloadTrack = 2;

    public void Operate(Int2 coord, bool hasCarpet, Action callback)
    {
        inventory.Item.FindItem(coord)?.Facade.EntitySkeletonAnimationController.Play($"carry_{payload}", track: PayloadTrack);
        rocketHitHandler.Handle(coord, hasCarpet, Deliver, callback, isCombination: false);
    }

    private void Deliver(Int2 target, bool hasCarpet)
    {
        explosiveItemHitSystem.Plant(payload, target, hasCarpet);
        explosiveItemHitSystem.RetryOperation();
    }
}
