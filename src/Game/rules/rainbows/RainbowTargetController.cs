/*
 * Draws one ray from the rainbow to a bead and lives in a pool. The calls go in order: OnSpawned
 * stores the target and folds the ray up, AttackTarget stretches it, and TargetExplosion plays the
 * burst and gives the marker back.
 */
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;

namespace Pebblemoor.Rules.Rainbows;

/// <summary>A rainbow's marker: a ray in the bead's colour that reaches out to it, holds it, and bursts when it is hit.</summary>
public sealed class RainbowTargetController(AnimationConfig attackAnimation) : Rig(RigName)
{
    private const string RigName = "effects/rainbow-target";
    private const string TargetBone = "target";

    private Pool<RainbowTargetController>? _pool;
    private Vector2 _target;

    public void OnSpawned(SlotData target, Pool<RainbowTargetController> pool)
    {
        (_target, _pool) = (target.Position, pool);
        Load(RigName, target.BeadColor == BeadColor.None ? null : target.BeadColor.ToString().ToLowerInvariant());
        // A reused marker's bone may still lie on its last target, so it is drawn back to the
        // start.
        Aim(TargetBone, WorldPosition);
    }

    public void AttackTarget()
    {
        // The start is read once, so the tween runs between two fixed points.
        var from = WorldPosition;
        this.TweenValue(0, 1, attackAnimation.Duration, way => Aim(TargetBone, Vector2.Lerp(from, _target, way)), attackAnimation.Easing);
        Play(SkeletonAnimationNames.RAINBOW_TARGET_ATTACK);
        Queue(SkeletonAnimationNames.RAINBOW_TARGET_IDLE, loop: true);
    }

    /// <summary>
    /// The return waits for the clip's end, since the marker must stay out of the pool while it is
    /// still seen.
    /// </summary>
    public void TargetExplosion() => Play(SkeletonAnimationNames.RAINBOW_TARGET_EXPLOSION, onComplete: () => _pool?.Return(this));
}
