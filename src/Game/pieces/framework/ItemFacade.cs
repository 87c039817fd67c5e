namespace Pebblemoor.CoreGame.Pieces;

/// <summary>An item's view.</summary>
public sealed class ItemFacade : Node
{
    public EntitySkeletonAnimationController EntitySkeletonAnimationController => throw new NotImplementedException();

    public IHitStrategy HitStrategy => throw new NotImplementedException();

    public ITargetHitStrategy TargetHitStrategy => throw new NotImplementedException();

    public ILayerStrategy LayerStrategy => throw new NotImplementedException();

    public EntityTransformController EntityTransformController => throw new NotImplementedException();

    public ItemGravityController ItemGravityController => throw new NotImplementedException();

    public ItemSpawner itemSpawner => throw new NotImplementedException();

    public IHintStrategy HintStrategy => throw new NotImplementedException();

    public IOnGravityFinishedStrategy OnGravityFinishedStrategy => throw new NotImplementedException();
}
