namespace Pebblemoor.Town.World.Effects;

/// <summary>The rates at which the town's slow idle motion steps: the surf, the locked areas' breathing and the drifting clouds.</summary>
/// <remarks>
/// Nobody sees a slow drift or a fade move by the frame, so it steps a few times a second and the window rests between the steps.
/// Rigs of one rate step in the same frames, and the slower rate divides the faster, so that all of them share their frames.
/// </remarks>
public static class AmbientMotion
{
    /// <summary>For motion that a player follows: the surf rolling in, a lock that bobs.</summary>
    public const float StepsPerSecond = 8;

    /// <summary>For motion that takes many seconds to cross the screen: the clouds.</summary>
    public const float SlowStepsPerSecond = 4;
}
