namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>The corners of the outline of the polygon collider on its object, as waypoints.</summary>
public sealed class PolygonCollection : WaypointCollection
{
    /// <summary>Puts the outline's corners in place of the points, shifted by the object's position; none without an outline.</summary>
    public override void Init()
    {
        points = [];
        if (Node.Get<PolygonCollider>() is not { } collider)
            return;
        var origin = Node.WorldPosition + collider.Offset;
        points.AddRange(collider.Points.Select(corner => corner + origin));
    }
}
