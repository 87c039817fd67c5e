using System.Text.Json;
using System.Text.Json.Nodes;
using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Segments;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Town.World.Editing.Areas;

/// <summary>A composition that designers build once and reuse: segments and buildings on a local grid, and the XP level it needs.</summary>
/// <remarks>Its JSON form keeps the key texts that the area-type table has always held, misspellings included.</remarks>
public sealed class AreaType(int type, int requiredXpLevel = 0)
{
    public const string SEGMENT_TYPE = "Segment Type";
    public const string SEGMENT_POS_X = "Segment Pos X";
    public const string SEGMENT_POS_Y = "Segment Pos Y";
    public const string SEGMENT_ID = "Segment Id";
    public const string BUILDING_TYPE = "Building Type";
    public const string BUILDING_POS_X = "Building Pos X";
    public const string BUILDING_POS_Y = "Buildning Pos Y";
    public const string BUILDING_ROTAION = "Building Rotaion";
    public const string BUILDING_BUILD_TYPE = "Building BuildType";
    public const string BUILDING_ID = "Building Id";
    public const string AREA_TYPE = "Area Type";
    public const string AREA_DATA = "Area Data";

    private const string SegmentsKey = "0";
    private const string BuildingsKey = "1";

    public int type { get; } = type;

    public int Type => type;

    public int RequiredXPLevel { get; set; } = requiredXpLevel;

    public List<Segment> Segments { get; } = [];

    public List<UnitAbstractData> Buildings { get; } = [];

    public void AddSegmet(Segment segment) => Segments.Add(segment);

    public void AddBuilding(UnitAbstractData building) => Buildings.Add(building);

    /// <summary>A copy whose lists and records are its own.</summary>
    public AreaType Clone()
    {
        var copy = new AreaType(type, RequiredXPLevel);
        copy.Segments.AddRange(Segments.Select(CopyOf));
        copy.Buildings.AddRange(Buildings.Select(building => building.Copy()));
        return copy;
    }

    /// <summary>The area type as its table cell holds it before packing, without spaces.</summary>
    public string GetAreaJson()
    {
        var segments = new JsonArray([.. Segments.Select(segment => (JsonNode)new JsonObject
        {
            [SEGMENT_TYPE] = segment.Type,
            [SEGMENT_POS_X] = segment.Position.x,
            [SEGMENT_POS_Y] = segment.Position.y,
            [SEGMENT_ID] = segment.Id,
        })]);
        var buildings = new JsonArray([.. Buildings.Select(building => (JsonNode)new JsonObject
        {
            [BUILDING_TYPE] = building.Type,
            [BUILDING_POS_X] = building.Position.x,
            [BUILDING_POS_Y] = building.Position.y,
            [BUILDING_ROTAION] = building.RotationDegree,
            [BUILDING_BUILD_TYPE] = (int)building.BuildingType,
            [BUILDING_ID] = building.Id,
        })]);
        var data = new JsonObject { [SegmentsKey] = segments, [BuildingsKey] = buildings, [AREA_TYPE] = type };
        return new JsonObject { [AREA_DATA] = data }.ToJsonString();
    }

    /// <summary>
    /// Reads the JSON of an area type of the given number; an empty text is an empty area type. The members of "Area Data" count by
    /// place, the segments first and the buildings second, and every number is cut to a whole one.
    /// </summary>
    /// <param name="zoneOf">The region of a segment's cell: the zones' own in the map scene, and -1 before they have found them.</param>
    /// <exception cref="FormatException">The text is not an area type's JSON.</exception>
    public static AreaType ParseArea(string data, int type, Func<Point2INT, int>? zoneOf = null)
    {
        var area = new AreaType(type);
        if (data.Length == 0)
            return area;

        try
        {
            var members = JsonNode.Parse(data)?[AREA_DATA]?.AsObject().ToList()
                ?? throw new FormatException($"The JSON has no \"{AREA_DATA}\".");
            if (members.Count < 2)
                throw new FormatException($"\"{AREA_DATA}\" holds {members.Count} members, not the segments and the buildings.");

            foreach (var segment in Records(members[0].Value))
            {
                var cell = new Point2INT(Whole(segment, SEGMENT_POS_X), Whole(segment, SEGMENT_POS_Y));
                var zone = zoneOf?.Invoke(cell) ?? RegionManager.Instance?.GetRegion(cell) ?? -1;
                area.AddSegmet(new Segment(Whole(segment, SEGMENT_TYPE), Whole(segment, SEGMENT_ID), zone, cell, []));
            }

            foreach (var building in Records(members[1].Value))
            {
                var cell = new Point2INT(Whole(building, BUILDING_POS_X), Whole(building, BUILDING_POS_Y));
                area.AddBuilding(new UnitAbstractData(
                    Whole(building, BUILDING_TYPE), Whole(building, BUILDING_ID), cell, Whole(building, BUILDING_ROTAION))
                {
                    BuildingType = (BuildingType)Whole(building, BUILDING_BUILD_TYPE),
                });
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new FormatException($"The area type {type} is not readable: {exception.Message}", exception);
        }

        return area;
    }

    private static Segment CopyOf(Segment segment) =>
        new(segment.Type, segment.Id, segment.ZoneType, segment.Position, [.. segment.Buildings.Select(building => building.Copy())]);

    private static IEnumerable<JsonObject> Records(JsonNode? list) =>
        (list as JsonArray ?? throw new FormatException("A list of the area type is not an array.")).Select(record =>
            record as JsonObject ?? throw new FormatException("A record of the area type is not an object."));

    private static int Whole(JsonObject record, string key) =>
        (int)(record[key]?.GetValue<double>() ?? throw new FormatException($"A record of the area type has no \"{key}\"."));
}
