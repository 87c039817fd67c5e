namespace Pebblemoor.Engine;

/// <summary>
/// Hears, at the end of a frame, that a collider on its node or under it has begun or ceased to overlap another collider, where one of
/// the two is a trigger (<see cref="Collider.IsTrigger"/>). A collider that is switched off, disabled or destroyed ceases to overlap.
/// </summary>
/// <remarks>A collider is heard of by the nearest handler on its node or above, as a pointer event is.</remarks>
public interface ITriggerHandler
{
    /// <param name="other">The collider that has come to overlap; its node's <see cref="Node.Tag"/> says what it is.</param>
    void OnTriggerEnter(Collider other);

    /// <param name="other">The collider that no longer overlaps; it may be destroyed by now.</param>
    void OnTriggerExit(Collider other);
}
