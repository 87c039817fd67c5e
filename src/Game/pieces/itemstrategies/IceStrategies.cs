using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>Ice is thick or cracked.</summary>
public sealed class IceLayerStrategy(ItemAddOnFacade ice) : LayerStrategy(ice, topLayer: 2)
{
    protected override void Show(int layer, bool isInitial)
    {
        if (layer == TopLayer)
            Rest(layer);
        else
            Peel("transition_2_1", SkeletonAnimationNames.IdleLayer1);
    }
}

/// <summary>Ice shatters.</summary>
public class IceHitStrategy(ItemAddOnFacade ice) : BreakStrategy(ice, "transition_1_0");

/// <summary>Ice that is a goal shatters where it lies, like any other.</summary>
public sealed class IceTargetHitStrategy(ItemAddOnFacade ice) : IceHitStrategy(ice);
