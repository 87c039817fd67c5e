using Pebblemoor.Town.World;

namespace Pebblemoor.Town.Inhabitants.Navigation;

/// <summary>How far apart the walkers' graph joins two waypoints, and how much it tells the log, as the design data sets it.</summary>
public sealed record NavigationSettings
{
    public const string File = "config/town-navigation";

    /// <summary>World units. It must reach at least from one walkway tile's middle to its side neighbour's, half a tile's diagonal.
    /// </summary>
    public float maxEdgeLength { get; init; } = 2;

    public DebugMode logLevel { get; init; } = DebugMode.Off;
}
