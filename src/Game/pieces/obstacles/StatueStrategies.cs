using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles;

/// <summary>A statue is dug out layer by layer.</summary>
public sealed class StatueLayerStrategy(StaticItemFacade statue) : LayerStrategy(statue, topLayer: 4)
{
    protected override void Show(int layer, bool isInitial)
    {
        if (layer == 1)
            Skeleton.Play(SkeletonAnimationNames.TransitionTo(layer));
        else if (isInitial || layer == TopLayer)
            Rest(layer);
        else
            Peel(layer);
    }
}

/// <summary>A freed statue flies to its goal.</summary>
public sealed class StatueTargetHitStrategy(StaticItemFacade statue, GoalFlight goalFlight) : ITargetHitStrategy
{
    public void TargetHit(Action? callback = null) => goalFlight.Collect(statue, goalFlight.IconOf(TargetItem.Statue), callback);
}

/// <summary>A freed statue that is no goal is gone at once.</summary>
public sealed class StatueHitStrategy(StaticItemFacade statue) : VanishStrategy(statue);
