namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>The positions of some objects of the scene, as waypoints.</summary>
public sealed class TransformCollection : WaypointCollection
{
    public IReadOnlyList<Node> waypoints { get; set; } = [];

    /// <summary>Adds the objects' world positions after the points it has, in order.</summary>
    public override void Init() => points.AddRange(waypoints.Select(waypoint => waypoint.WorldPosition));
}
