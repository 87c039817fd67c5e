namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Fixed waypoints placed in the scene, which the graph takes in when it is set up.</summary>
/// <remarks>Each kind fills <see cref="points"/> from what its object holds as it wakes; the graph reads them at its set-up.</remarks>
public abstract class WaypointCollection : Component
{
    /// <summary>The kind of every waypoint it gives.</summary>
    public WaypointType type { get; set; } = WaypointType.Squre;

    /// <summary>World positions, those set with it first and then those that <see cref="Init"/> finds.</summary>
    public List<Vector2> points { get; set; } = [];

    /// <summary>Fills <see cref="points"/> from the object.</summary>
    public abstract void Init();

    protected override void Awake() => Init();
}
