using System.Text.Json.Nodes;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Data;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Segments;

/// <summary>
/// The catalogue of the map's areas, built from the design data when the map scene wakes: each area kind with its footprint and
/// template, and each area with its default buildings. In edit mode the designers change it and write it back into its design file.
/// </summary>
/// <param name="templates">The scene's area kinds; without them, every kind of the design data, with no template.</param>
public sealed class SegmentDatabaseProperties(SegmentsContainer container, AreaTemplates? templates = null, IAreaBuilder? builder = null)
    : Component
{
    /// <summary>The design file that <see cref="SaveSegments"/> writes, under the content folder.</summary>
    public const string DesignFile = SegmentsContainer.File + ".json";

    private readonly Dictionary<int, int> _areaTypes = [];
    private readonly Dictionary<int, int> _designZones = [];
    private readonly Dictionary<(int Area, int Building), UnitAbstractData> _designBuildings = [];
    private readonly OrderedDictionary<int, Segment> _areas = [];
    private readonly List<Action> _onSetupFinished = [];
    private AreaTypes[] _types = [];

    /// <summary>The map scene's catalogue; null in any other scene.</summary>
    public static SegmentDatabaseProperties? Instance => Stage.Current.Scenes.Scene.Lookup<SegmentDatabaseProperties>();

    public bool IsSet { get; private set; }

    public void SubscribeOnSetupComplete(Action callback)
    {
        if (IsSet)
            callback();
        else
            _onSetupFinished.Add(callback);
    }

    /// <summary>The catalogue's area itself; for an id that it lacks, a new empty area of type 0 and id -1 at (0, 0), in the region of
    /// that cell.</summary>
    public Segment GetSegmentDetails(int id)
    {
        CheckSet();
        return _areas.TryGetValue(id, out var segment) ? segment : new Segment(0, -1, new Point2INT(0, 0));
    }

    /// <summary>A copy of the kind; for a kind that the catalogue lacks, one of zeros with no footprint and no template.</summary>
    public AreaTypes GetSegmentTypeDetails(int type)
    {
        CheckSet();
        return _areaTypes.TryGetValue(type, out var index) ? _types[index].Copy() : new AreaTypes();
    }

    public HashSet<int> GetAllSegmentsId()
    {
        CheckSet();
        return [.. _areas.Keys];
    }

    /// <summary>The live map from id to area, in design order.</summary>
    public OrderedDictionary<int, Segment> GetAllSegments()
    {
        CheckSet();
        return _areas;
    }

    /// <summary>The live array of area kinds.</summary>
    public AreaTypes[] GetAllSegmentTypes()
    {
        CheckSet();
        return _types;
    }

    /// <summary>The default cells of a building type in the open areas, where a newly bought one of that type goes first.</summary>
    public List<Point2INT> GetBuildingPositionsInOpenedAreas(int buildingType) =>
        [.. DefaultBuildingsInOpenedAreas(buildingType).Select(building => building.Position)];

    public List<int> GetBuildingRotationsInOpenedAreas(int buildingType) =>
        [.. DefaultBuildingsInOpenedAreas(buildingType).Select(building => building.RotationDegree)];

    /// <summary>The default buildings of a packed text; none for no text.</summary>
    /// <exception cref="FormatException">The text is not Base64, or its JSON is not a list of buildings.</exception>
    /// <exception cref="ArgumentException">The packed bytes do not unpack.</exception>
    public static List<UnitAbstractData> BuildingsDetails(string? text) =>
        string.IsNullOrEmpty(text) ? [] : BuildingRecordJson.ReadArray(CompressionUtility.Instance.Decompress(text), "buildings");

    /// <summary>Packs default buildings as the design data keeps them.</summary>
    public static string BuildingsString(IEnumerable<UnitAbstractData> buildings) => CompressionUtility.Instance.Compress(
        CompactJson.Write(new JsonObject { ["buildings"] = new JsonArray([.. buildings.Select(BuildingRecordJson.DefaultBuilding)]) }));

    /// <summary>An area that the designers added, after it was saved.</summary>
    public event Action<Segment>? SegmentAdded;

    /// <summary>An area that the designers removed, after it was saved.</summary>
    public event Action<Segment>? SegmentRemoved;

    /// <summary>For the designers: adds an area under a new id, once the catalogue is built.</summary>
    public void AddNewSegment(Segment segment)
    {
        var added = IsSet && _areas.TryAdd(segment.Id, segment);
        SaveSegments();
        if (added)
            SegmentAdded?.Invoke(segment);
    }

    public void RemoveSegment(int id)
    {
        var removed = _areas.Remove(id, out var segment);
        SaveSegments();
        if (removed)
            SegmentRemoved?.Invoke(segment!);
    }

    /// <summary>For the designers: the area's default building of the same id gives way to this one, in its place in the list, so that
    /// drawing the defaults again leaves the design file as it was; a building of a new id goes last.</summary>
    public void AddBuildingToSegment(UnitAbstractData building, int segmentId)
    {
        if (Existing(segmentId) is { } segment)
        {
            var index = segment.Buildings.FindIndex(stored => stored.Id == building.Id);
            if (index >= 0)
                segment.Buildings[index] = building;
            else
                segment.Buildings.Add(building);
        }

        SaveSegments();
    }

    public void ChangeBuildingSegmentPosition(UnitAbstractData building, Point2INT newCell, int oldSegmentId, int newSegmentId)
    {
        if (Existing(oldSegmentId) is { } from && Existing(newSegmentId) is { } to)
        {
            RemoveFirst(from, stored => stored.Id == building.Id && stored.Type == building.Type);
            building.Position = newCell;
            to.Buildings.Add(building);
        }

        SaveSegments();
    }

    public void RemoveBuildingFromSegment(UnitAbstractData building, int segmentId)
    {
        if (Existing(segmentId) is { } segment)
            RemoveFirst(segment, stored => stored.Id == building.Id && stored.Type == building.Type);
        SaveSegments();
    }

    public void ResetSegmentBuildings()
    {
        foreach (var segment in _areas.Values)
        {
            segment.Buildings.Clear();
            segment.BuildingsData = BuildingsString([]);
        }

        SaveSegments();
    }

    /// <summary>For the designers: places every area's default buildings, last first, and redraws the ground under each area.</summary>
    public void DrawAllDefaultBuildings()
    {
        if (builder is null)
        {
            Log.Error("The default buildings cannot be drawn: the town has no building layer.");
            return;
        }

        foreach (var segment in _areas.Values)
        {
            var footprint = GetSegmentTypeDetails(segment.Type);
            foreach (var building in Enumerable.Reverse(segment.Buildings).ToList())
            {
                builder.PutBuilding(building);
                RefreshGround(builder, segment, footprint);
            }
        }

        SaveSegments();
    }

    /// <summary>
    /// Writes the catalogue into its design file, in the file's own layout and under its own comments: the kinds as the design gave them,
    /// then the areas in catalogue order. Zones and the kinds of the design's own default buildings are written as the design gave them,
    /// never as the layers made them, so that a save changes only what the designer changed.
    /// </summary>
    public void SaveSegments()
    {
        var content = Stage.Current.Content;
        var header = content.Exists(DesignFile) ? SegmentsDesignText.HeaderOf(content.ReadText(DesignFile)) : "";
        content.WriteText(DesignFile, SegmentsDesignText.Write(Design(), header));
    }

    /// <summary>The catalogue as its design file gives it.</summary>
    public SegmentsDesign Design() => new(
        [.. container.AreaTypes.Select(kind => new AreaTypeDesign(kind.Type, kind.RequiredXpLevel, kind.name, Footprint(kind)))],
        [.. _areas.Values.Select(AreaDesign)]);

    /// <summary>Lets the ground choose its sprites again over every covered cell of an area's footprint.</summary>
    internal static void RefreshGround(IAreaBuilder builder, Segment segment, AreaTypes footprint)
    {
        for (var x = 0; x < footprint.Side; x++)
        {
            for (var y = 0; y < footprint.Side; y++)
            {
                if (footprint.Covers(x, y))
                    builder.ModifySpriteWithArounds(segment.Position + new Point2INT(x, y));
            }
        }
    }

    protected override void Awake()
    {
        _types = [.. templates?.Types ?? container.AreaTypes.Select(type => new AreaTypes { Type = type.Type })];
        for (var j = 0; j < _types.Length; j++)
        {
            if (!_areaTypes.TryAdd(_types[j].Type, j))
                throw new InvalidOperationException($"The area type {_types[j].Type} is in the scene twice.");
        }

        for (var j = 0; j < _types.Length; j++)
        {
            var template = _types[j].Template;
            _types[j] = container.AreaTypes.Find(type => type.Type == _types[j].Type)?.Copy() ?? new AreaTypes();
            _types[j].Template = template;
        }

        foreach (var area in container.Areas)
        {
            var segment = new Segment(area.Type, area.Id, area.ZoneType, area.Position, BuildingsDetails(area.BuildingsData));
            if (!_areas.TryAdd(area.Id, segment))
                throw new InvalidOperationException($"The area id {area.Id} is in the design data twice.");
            _designZones[area.Id] = area.ZoneType;
            foreach (var building in segment.Buildings)
                _designBuildings[(area.Id, building.Id)] = building.Copy();
        }

        IsSet = true;
        foreach (var callback in _onSetupFinished.ToArray())
            Log.Guard(callback);
        _onSetupFinished.Clear();
    }

    private IEnumerable<UnitAbstractData> DefaultBuildingsInOpenedAreas(int buildingType)
    {
        CheckSet();
        var opened = SegmentDatabase.Instance?.GetUnlockedSegments() ?? [];
        return opened
            .Where(_areas.ContainsKey)
            .SelectMany(id => _areas[id].Buildings)
            .Where(building => building.Type == buildingType);
    }

    private Segment? Existing(int segmentId)
    {
        if (_areas.TryGetValue(segmentId, out var segment))
            return segment;
        Log.Error("That Segment Not Exists");
        return null;
    }

    private static void RemoveFirst(Segment segment, Predicate<UnitAbstractData> match)
    {
        var index = segment.Buildings.FindIndex(match);
        if (index >= 0)
            segment.Buildings.RemoveAt(index);
    }

    private static List<string> Footprint(AreaTypes kind) => [.. kind.Map.Rows.Select(row => string.Concat(row.Entries))];

    private SegmentDesign AreaDesign(Segment segment) => new(
        segment.Type,
        segment.Id,
        segment.Position.x,
        segment.Position.y,
        [.. segment.Buildings.Select(building => BuildingDesign(segment.Id, building))],
        _designZones.GetValueOrDefault(segment.Id, -1));

    // A default building of the design keeps the kind and zone that the design gave it: drawn in edit mode, a road piece's spot becomes
    // a road and takes the zone of where it stands, and neither is the designer's edit.
    private DefaultBuildingDesign BuildingDesign(int segmentId, UnitAbstractData building)
    {
        var given = _designBuildings.GetValueOrDefault((segmentId, building.Id));
        var design = given?.Type == building.Type ? given : null;
        return new DefaultBuildingDesign(
            building.Type,
            building.Id,
            building.Position.x,
            building.Position.y,
            design?.BuildingType ?? building.BuildingType,
            building.RotationDegree,
            design?.Region ?? -1);
    }

    private void CheckSet()
    {
        if (!IsSet)
            Log.Error("Get segments detail before setup!");
    }
}
