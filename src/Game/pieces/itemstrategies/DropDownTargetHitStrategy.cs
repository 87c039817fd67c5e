using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>A drop-down is collected only by landing, never by a hit.</summary>
public sealed class DropDownTargetHitStrategy(ItemFacade dropDown, GoalFlight goalFlight) : ITargetHitStrategy
{
    public void TargetHit(Action? callback = null)
    {
    }

    public void TargetHit(Node targetIconTransform, Action? callback) => goalFlight.Collect(dropDown, targetIconTransform, callback);
}
