namespace Pebblemoor.CoreGame.Pieces;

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
