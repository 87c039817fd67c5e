using Pebblemoor.Board.Config;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Pieces.ItemStrategies;

/// <summary>A bomb blows up over its neighbours.</summary>
public sealed class BombHitStrategy(ItemFacade bomb, ExplosiveItemsConfig explosiveItemsConfig) : IHitStrategy
{
    public void Hit()
    {
        var skeleton = bomb.EntitySkeletonAnimationController;
        skeleton.ChangeSortingLayerAndOrder(skeleton.GetSortingLayerData().Layer, explosiveItemsConfig.FlyingRocketSortingOrder);

        // Two swapped bombs have just begun their bigger blast, and that is the one to show.
        var isDouble = bomb.Rig.ClipOn() == SkeletonAnimationNames.DoubleExplosion;
        skeleton.Play(isDouble ? SkeletonAnimationNames.DoubleExplosion : SkeletonAnimationNames.ExplosiveItemExplosion, bomb.Remove);
    }
}

/// <summary>A line blaster gives way to its war heads.</summary>
public sealed class LineBlasterHitStrategy(ItemFacade blaster) : VanishStrategy(blaster);

/// <summary>A rocket has flown by the time that it is hit.</summary>
public sealed class RocketHitStrategy(ItemFacade rocket) : VanishStrategy(rocket);

/// <summary>A rainbow has spent its rays by the time that it is hit.</summary>
public sealed class RainbowHitStrategy(ItemFacade rainbow) : VanishStrategy(rainbow);
