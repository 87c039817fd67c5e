/*
 * Collects a cherry through a BreakStrategy with its own clip, instead of calling
 * goalFlight.Collect.
 */
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>A freed cherry flies to its goal by its own clip.</summary>
public sealed class CherryTargetHitStrategy(ItemFacade cherry, CherryController controller, GoalFlight goalFlight) : ITargetHitStrategy
{
    private readonly BreakStrategy _flight = new(cherry, "blackberry");

    public void TargetHit(Action? callback = null)
    {
        // The target and the sorting are set before the clip starts, so it begins with both in
        // place.
        controller.SetTargetPosition(goalFlight.IconOf(TargetItem.Cherry).WorldPosition);
        goalFlight.RaiseOverInterface(cherry);
        _flight.TargetHit(callback);
    }
}
