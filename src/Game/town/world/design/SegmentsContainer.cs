using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Segments;

namespace Pebblemoor.Town.World.Design;

/// <summary>The design data of the map's areas: their kinds and the areas themselves, in design order. Read-only once made.</summary>
public sealed class SegmentsContainer
{
    /// <summary>The design file, under the content folder.</summary>
    public const string File = "config/town-segments";

    public List<AreaTypes> AreaTypes { get; init; } = [];

    public List<Segment> Areas { get; init; } = [];

    /// <summary>The areas of the design file; its records are shared by every game, and the container is each game's own.</summary>
    /// <exception cref="ContentException">A footprint is not a square of digits.</exception>
    public static SegmentsContainer Load(ContentStore content) => From(content.Load<SegmentsDesign>(File), File + ".json");

    public static SegmentsContainer From(SegmentsDesign design, string file = File) => new()
    {
        AreaTypes = [.. design.AreaTypes.Select(type => TypeOf(type, file))],
        Areas = [.. design.Areas.Select(area => new Segment(area.Type, area.Id, area.ZoneType, new(area.X, area.Y), BuildingsOf(area)))],
    };

    private static AreaTypes TypeOf(AreaTypeDesign type, string file)
    {
        var rows = type.Footprint;
        if (rows.Any(row => row.Length != rows.Count || !row.All(char.IsAsciiDigit)))
            throw new ContentException(file, $"the footprint of area type {type.Type} must be a square of digits, one row per x offset.");
        return new AreaTypes { Type = type.Type, RequiredXpLevel = type.RequiredXpLevel, name = type.Name, Map = Map.FromText(rows) };
    }

    private static List<UnitAbstractData> BuildingsOf(SegmentDesign area) =>
    [
        .. area.Buildings.Select(building =>
            new UnitAbstractData(building.Type, building.Id, new(building.X, building.Y), building.Rotation)
            {
                BuildingType = building.Kind,
                Region = building.Zone,
            }),
    ];
}
