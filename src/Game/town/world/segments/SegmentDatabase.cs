using System.Text.Json.Nodes;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Segments;

/// <summary>
/// The player's progress through the areas, saved under "12345-Segment": the areas that are open, and those whose large building is
/// unlocked, so that their locked-area object is gone. Neither list ever shrinks.
/// </summary>
public sealed class SegmentDatabase(SegmentDatabaseProperties _prop, PreferencesManager preferences, IAreaBuilder? builder = null)
    : Component
{
    public const string Key = "12345-Segment";
    private const int FirstRoadType = 975;

    private readonly OrderedSet<int> _openedSegments = [];
    private readonly OrderedSet<int> _openedMapSegments = [];

    /// <summary>The map scene's store; null in any other scene.</summary>
    public static SegmentDatabase? Instance => Stage.Current.Scenes.Scene.Lookup<SegmentDatabase>();

    public bool IsSet { get; private set; }

    /// <summary>Records that the area's large building is unlocked; saves when that is news.</summary>
    public void OpenSegment(int id)
    {
        if (_openedSegments.Add(id))
            SaveOnPreferences();
    }

    /// <summary>Opens an area: places its buildings but the decorations, records its roads, redraws its ground, and saves.</summary>
    public void OpenMap(int id)
    {
        if (_openedMapSegments.Contains(id))
            return;
        if (builder is null)
        {
            Log.Error($"Area {id} stays closed: the town has no building layer to place its buildings.");
            return;
        }

        var segment = _prop.GetSegmentDetails(id);
        var footprint = _prop.GetSegmentTypeDetails(segment.Type);
        foreach (var building in segment.Buildings.Where(building => building.BuildingType != BuildingType.Item))
        {
            builder.PutBuilding(building);
            if (building.BuildingType == BuildingType.Road)
                builder.AddNewRoadTile(building.Position, new TileAbs(TileType.Road, building.Type - FirstRoadType));
            SegmentDatabaseProperties.RefreshGround(builder, segment, footprint);
        }

        _openedMapSegments.Add(id);
        SaveOnPreferences();
    }

    /// <summary>A new set of the open areas. (The names of this and <see cref="GetopenedSegments"/> are the other way round.)</summary>
    public OrderedSet<int> GetUnlockedSegments()
    {
        CheckSet();
        return [.. _openedMapSegments];
    }

    /// <summary>A new set of the areas whose large building is unlocked.</summary>
    public OrderedSet<int> GetopenedSegments()
    {
        CheckSet();
        return [.. _openedSegments];
    }

    /// <summary>Reads "12345-Segment"; with none saved, starts with nothing open and writes nothing yet.</summary>
    public void FetchData()
    {
        var text = preferences.GetText(Key) ?? """{"unlocked_segments":[],"openedMapSegments":[]}""";
        try
        {
            Setup(BuildingRecordJson.Parse(text));
        }
        catch (FormatException exception)
        {
            Log.Warning($"The saved {Key} cannot be read ({exception.Message}); it is kept as {preferences.KeepAside(Key)}.");
            Setup(null);
        }
    }

    /// <exception cref="FormatException">An id is not a number.</exception>
    public void Setup(JsonNode? record)
    {
        _openedSegments.Clear();
        _openedMapSegments.Clear();
        foreach (var id in Ids(record, "unlocked_segments"))
            _openedSegments.Add(id);
        foreach (var id in Ids(record, "openedMapSegments"))
            _openedMapSegments.Add(id);
        IsSet = true;
    }

    public void SaveOnPreferences() => preferences.SetText(Key, CompactJson.Write(new JsonObject
    {
        ["unlocked_segments"] = new JsonArray([.. _openedSegments.Select(id => (JsonNode)id)]),
        ["openedMapSegments"] = new JsonArray([.. _openedMapSegments.Select(id => (JsonNode)id)]),
    }));

    protected override void Start()
    {
        IsSet = false;
        FetchData();
    }

    private static IEnumerable<int> Ids(JsonNode? record, string field) =>
        BuildingRecordJson.ReadObjects(record, field).Select(BuildingRecordJson.Whole);

    private void CheckSet()
    {
        if (!IsSet)
            Log.Error("Get segments before setup!");
    }
}
