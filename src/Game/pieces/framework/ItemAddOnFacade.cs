namespace Pebblemoor.CoreGame.Pieces;

/// <summary>An add-on's view.</summary>
public sealed class ItemAddOnFacade : Node
{
    public EntitySkeletonAnimationController EntitySkeletonAnimationController => throw new NotImplementedException();

    public IHitStrategy HitStrategy => throw new NotImplementedException();

    public ITargetHitStrategy TargetHitStrategy => throw new NotImplementedException();

    public ILayerStrategy LayerStrategy => throw new NotImplementedException();

    public ItemAddOnSpawner ItemAddOnSpawner => throw new NotImplementedException();
}
