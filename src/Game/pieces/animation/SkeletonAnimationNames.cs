/*
 * Holds clip names as constants, with two methods that build the name for a numbered layer, so
 * callers need not write the strings out. The exact spelling is part of each value, case included:
 * RocketStart begins with a capital, while the other names are all lower case.
 */
namespace Pebblemoor.Pieces.Animation;

/// <summary>The names of the clips that many pieces share.</summary>
public static class SkeletonAnimationNames
{
    public const string RocketStart = "Start";
    public const string ExplosiveItemCreation = "creation";
    public const string ExplosiveItemExplosion = "explosion";
    public const string DoubleExplosion = "explosion_double";
    public const string Idle = "idle";
    public const string IdleLayer1 = "idle_1";
    /// <summary>
    /// Equals TransitionTo(0), which builds "transition_1_to_0" from the layer it ends on.
    /// </summary>
    public const string Transition1To0 = "transition_1_to_0";
    public const string End = "end";
    public const string BounceDown = "bounce_down";
    public const string BounceUp = "bounce_up";
    public const string BounceLeft = "bounce_left";
    public const string BounceRight = "bounce_right";
    public const string GravityHorizontal = "gravity_hor";
    public const string GravityVertical = "gravity_ver";
    public const string RAINBOW_ACTIVE_START = "active_start";
    public const string RAINBOW_ACTIVE_IDLE = "active_time";
    public const string RAINBOW_TARGET_ATTACK = "attack";
    public const string RAINBOW_TARGET_IDLE = "target_idle";
    public const string RAINBOW_TARGET_EXPLOSION = "target_explosion";

    /// <summary>
    /// IdleOf(1) gives "idle_1", the same text as IdleLayer1, but IdleOf(0) gives "idle_0" and not
    /// the plain Idle.
    /// </summary>
    public static string IdleOf(int layer) => $"{Idle}_{layer}";

    /// <summary>The change to <paramref name="layer"/> from the one above it.</summary>
    public static string TransitionTo(int layer) => $"transition_{layer + 1}_to_{layer}";
}
