namespace Pebblemoor.CoreGame.Pieces;

/// <summary>A hotdog maker queues all its clips, so that none cuts a hotdog's flight short.</summary>
public sealed class HotdogMakerStrategy(StaticItemFacade maker) : LayerStrategy(maker, topLayer: 4), IHitStrategy
{
    public void Hit() => Skeleton.AddToPlayList("end", Piece.Remove);

    protected override void Show(int layer, bool isInitial)
    {
        if (layer < TopLayer)
            Skeleton.AddToPlayList(SkeletonAnimationNames.TransitionTo(layer));

        Skeleton.AddToPlayList(SkeletonAnimationNames.IdleOf(layer));
    }
}
