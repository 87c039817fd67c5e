namespace Pebblemoor.Town.World.Zones;

/// <summary>The zones' design: the XP level at which each zone opens and how many areas each holds, and the zones opened this visit.
/// </summary>
/// <remarks>Both lists are in zone order: entry i is zone i + 1. The first threshold is at most 1, so that level 1 lies in zone 1.
/// </remarks>
public sealed class RegionDatabase : Component
{
    /// <summary>The XP levels at which the island's zones open.</summary>
    public static readonly IReadOnlyList<int> IslandThresholds = [1, 8, 18, 28];

    /// <summary>The areas of each of the island's zones.</summary>
    public static readonly IReadOnlyList<int> IslandAreaCounts = [4, 5, 3, 3];

    private readonly HashSet<int> _openedZones = [];

    public RegionDatabase()
        : this(IslandThresholds, IslandAreaCounts)
    {
    }

    public RegionDatabase(IReadOnlyList<int> newZoneXpLevels, IReadOnlyList<int> numberOfZoneSegments)
    {
        this.newZoneXpLevels = newZoneXpLevels;
        this.numberOfZoneSegments = numberOfZoneSegments;
    }

    public IReadOnlyList<int> newZoneXpLevels { get; }

    public IReadOnlyList<int> numberOfZoneSegments { get; }

    public IReadOnlySet<int> openedZones => _openedZones;

    /// <summary>The number of the last zone, in list order, whose threshold the level reaches; 0 when it reaches none.</summary>
    public int GetZone(int xpLevel)
    {
        var zone = 0;
        for (var i = 0; i < newZoneXpLevels.Count; i++)
        {
            if (xpLevel >= newZoneXpLevels[i])
                zone = i + 1;
        }

        return zone;
    }

    /// <summary>How many areas the zones before zone <paramref name="zone"/> hold together.</summary>
    public int GetAllZonesSegmentsBeforeZone(int zone) => numberOfZoneSegments.Take(Math.Max(0, zone - 1)).Sum();

    public int GetZoneSegmentsNum(int zone) => numberOfZoneSegments[zone - 1];

    public void AddOpenedZone(int zone)
    {
        if (!_openedZones.Add(zone))
            Log.Error("Error Adding NewZone!!");
    }

    protected override void Start() => _openedZones.Clear();
}
