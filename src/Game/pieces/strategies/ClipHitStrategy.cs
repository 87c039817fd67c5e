using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Pieces.Strategies;

/// <summary>The piece plays a clip, and its view stays.</summary>
public class ClipHitStrategy(PieceFacade piece, string clip) : IHitStrategy
{
    public void Hit() => piece.EntitySkeletonAnimationController.Play(clip);
}
