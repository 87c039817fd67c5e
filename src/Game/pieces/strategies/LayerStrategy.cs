using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Pieces.Strategies;

/// <summary>Shows the layers of a piece that has from one to <paramref name="topLayer"/> of them.</summary>
public abstract class LayerStrategy(PieceFacade piece, int topLayer) : ILayerStrategy
{
    protected EntitySkeletonAnimationController Skeleton => piece.EntitySkeletonAnimationController;

    protected int TopLayer => topLayer;

    public void ChangeLayer(int layer, bool isInitial)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(layer, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, topLayer);
        Show(layer, isInitial);
    }

    protected abstract void Show(int layer, bool isInitial);

    protected void Rest(int layer) => Skeleton.Play(SkeletonAnimationNames.IdleOf(layer), loop: true);

    protected void Peel(int layer) => Peel(SkeletonAnimationNames.TransitionTo(layer), SkeletonAnimationNames.IdleOf(layer));

    protected void Peel(string transition, string idle)
    {
        Skeleton.Play(transition);
        Skeleton.AddToPlayList(idle, loop: true);
    }
}

/// <summary>Every layer below the top one is reached by peeling the one above, even when the piece starts with it.</summary>
public class PeelingLayerStrategy(PieceFacade piece, int topLayer) : LayerStrategy(piece, topLayer)
{
    protected override void Show(int layer, bool isInitial)
    {
        if (layer == TopLayer)
            Rest(layer);
        else
            Peel(layer);
    }
}
