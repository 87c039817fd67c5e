namespace Pebblemoor.CoreGame.Pieces;

/// <summary>The piece plays a clip, and its view stays.</summary>
public class ClipHitStrategy(PieceFacade piece, string clip) : IHitStrategy
{
    public void Hit() => piece.EntitySkeletonAnimationController.Play(clip);
}
