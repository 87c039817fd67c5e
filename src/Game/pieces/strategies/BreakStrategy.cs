using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;

namespace Pebblemoor.Pieces.Strategies;

/// <summary>The piece plays its last clip, and is removed when that ends.</summary>
public class BreakStrategy(PieceFacade piece, string clip = SkeletonAnimationNames.Transition1To0) : IHitStrategy, ITargetHitStrategy
{
    public void Hit() => TargetHit();

    public void TargetHit(Action? callback = null) => piece.EntitySkeletonAnimationController.Play(clip, () =>
    {
        piece.Remove();
        callback?.Invoke();
    });
}
