namespace Pebblemoor.Town.World.Effects;

/// <summary>The rates at which the town's idle motion steps: the surf, the locked areas' breathing, the clouds and the movers.</summary>
/// <remarks>
/// Nobody sees a slow drift or a fade move by the frame, so it steps a few times a second and the window rests between the steps.
/// Rigs of one rate step in the same frames, and each slower rate divides the faster ones, so that all of them share their frames.
/// </remarks>
public static class AmbientMotion
{
    /// <summary>For motion that a player follows: the surf rolling in.</summary>
    public const float StepsPerSecond = 6;

    /// <summary>
    /// For the town's movers, its walkers, cars and birds and their figures, and for what rocks or shakes for attention beside them:
    /// a walker seen from the closest zoom still glides, as drawn animation does on every other film frame, and the surf's steps are
    /// every other one of these. Each step is a frame of its own, which the software drawing pays for however little changes.
    /// </summary>
    public const float MoverStepsPerSecond = 12;

    /// <summary>For motion that takes many seconds to cross the screen, or changes little at a time: the clouds, the locked areas'
    /// bobbing locks and breathing veils. Every other step of the surf is one of these.</summary>
    public const float SlowStepsPerSecond = 3;
}
