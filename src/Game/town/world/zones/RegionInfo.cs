namespace Pebblemoor.Town.World.Zones;

/// <summary>One entry of the zones' table: the region id that the map's fill gives a zone, its middle, and how the HUD shows it.</summary>
/// <param name="Center">Left at zero in the design: the taps on a locked zone then aim the camera at the zones' fixed targets. The
/// map's fill writes the middle that it finds, which only a manager started after the fill would take.</param>
/// <param name="regionTitle">The text key of the zone's name.</param>
public sealed record RegionInfo(
    int regionIndex,
    Vector2 Center,
    string regionTitle,
    string? regionIcon = null,
    string? LeftImage = null,
    string? RightImage = null,
    string? TextIcon = null)
{
    /// <summary>The island's four regions in the order of their ids: the resort, the fairground, the wind towers and the harbour.</summary>
    public static IReadOnlyList<RegionInfo> Island =>
    [
        new(1, Vector2.Zero, "town-areas.zone-resort"),
        new(2, Vector2.Zero, "town.zone-fairground", Sign, Picture("fairground-left"), Picture("fairground-right")),
        new(3, Vector2.Zero, "town.zone-wind-towers", Sign, Picture("wind-towers-left"), Picture("wind-towers-right")),
        new(4, Vector2.Zero, "town.zone-harbour", Sign, Picture("harbour-left"), Picture("harbour-right")),
    ];

    /// <summary>Where the map's fill has found the region's middle; the table itself stays as designed.</summary>
    public Vector2 Center { get; set; } = Center;

    private static string Sign => Picture("sign");

    private static string Picture(string name) => "town/locked-zone/" + name;
}
