using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.Obstacles.Hotdogs;

/// <summary>A hotdog maker queues its clips, so that none cuts a hotdog's flight short.</summary>
public sealed class HotdogMakerLayerStrategy(StaticItemFacade maker) : LayerStrategy(maker, topLayer: 4)
{
    protected override void Show(int layer, bool isInitial)
    {
        if (layer < TopLayer)
            Skeleton.AddToPlayList(SkeletonAnimationNames.TransitionTo(layer));

        Skeleton.AddToPlayList(SkeletonAnimationNames.IdleOf(layer));
    }
}

/// <summary>A hotdog maker leaves once its last hotdog has landed.</summary>
public sealed class HotdogMakerHitStrategy(StaticItemFacade maker) : IHitStrategy
{
    public void Hit() => maker.EntitySkeletonAnimationController.AddToPlayList(SkeletonAnimationNames.End, maker.Remove);
}
