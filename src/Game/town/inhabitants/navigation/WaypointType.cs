namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>Where a waypoint comes from.</summary>
public enum WaypointType
{
    /// <summary>Placed in the scene.</summary>
    Squre = 0,

    /// <summary>The middle of a walkway tile.</summary>
    Road = 1,
}
