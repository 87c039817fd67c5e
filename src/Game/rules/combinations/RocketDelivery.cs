using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Rockets;

namespace Pebblemoor.Rules.Combinations;

/// <summary>Flies a rocket that carries a bomb or a line blaster, and fires that at its target.</summary>
public sealed class RocketDelivery(Inventory inventory, RocketHitHandler rocketHitHandler, ExplosiveItemHitSystem explosiveItemHitSystem)
{
    // The clip that hangs the payload under the rocket plays above its flight.
    private const int PayloadTrack = 2;

    public void Send(ExplosiveItemType payload, Int2 coord, bool hasCarpet, Action callback)
    {
        inventory.Item.FindItem(coord)?.Facade.EntitySkeletonAnimationController.Play($"carry_{payload}", track: PayloadTrack);
        rocketHitHandler.Handle(coord, hasCarpet, Deliver, callback, isCombination: false);

        void Deliver(Int2 target, bool spreadsCarpet, Action done)
        {
            explosiveItemHitSystem.Plant(payload, target, spreadsCarpet);
            explosiveItemHitSystem.RetryOperation();
            done();
        }
    }
}
