namespace Pebblemoor.CoreGame.Pieces;

/// <summary>An obstacle's view.</summary>
public sealed class StaticItemFacade : Node
{
    public EntitySkeletonAnimationController EntitySkeletonAnimationController => throw new NotImplementedException();

    public IHitStrategy HitStrategy => throw new NotImplementedException();

    public ITargetHitStrategy TargetHitStrategy => throw new NotImplementedException();

    public ILayerStrategy LayerStrategy => throw new NotImplementedException();
}
