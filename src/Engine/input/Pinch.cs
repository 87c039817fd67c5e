namespace Pebblemoor.Engine;

/// <summary>Where a two-finger pinch is in its course.</summary>
public enum PinchPhase
{
    None,
    Started,
    Updated,
    Ended,
}

/// <summary>One report of a pinch: the fingers' middle on the <see cref="Screen"/>, and how far they spread since the last.</summary>
/// <param name="Scale">The distance between the fingers over that of the last report: above 1 when they spread.</param>
/// <param name="Spread">The change of that distance in centimetres: positive when they spread, which zooms in.</param>
public readonly record struct Pinch(PinchPhase Phase, Vector2 Center, float Scale, float Spread);
