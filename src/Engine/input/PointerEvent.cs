namespace Pebblemoor.Engine;

/// <summary>Where the pointer is, where it was pressed, and how far it just moved, all in <see cref="Screen"/> space.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta)
{
    /// <summary>The front of what is under the pointer now, with the point of the world behind it; null over nothing.</summary>
    public PointerHit? Hit { get; init; }
}
