using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;
using Pebblemoor.Town.World.Zones;

namespace Pebblemoor.Town.World.Segments;

/// <summary>One lockable area of the map: its kind, id, footprint origin and region, and the buildings that its opening places.</summary>
/// <remarks>Shared: the catalogue hands out the object itself, and the layers fill in its region.</remarks>
public sealed class Segment
{
    public Segment(int type, int id, int zone, Point2INT position, List<UnitAbstractData> buildings)
    {
        Type = type;
        Id = id;
        ZoneType = zone;
        Position = position;
        Buildings = buildings;
        BuildingsData = SegmentDatabaseProperties.BuildingsString(buildings);
    }

    /// <summary>From the packed text of its buildings, as the design data keeps them.</summary>
    public Segment(int type, int id, int zone, Point2INT position, string buildingsData)
    {
        Type = type;
        Id = id;
        ZoneType = zone;
        Position = position;
        BuildingsData = buildingsData;
        Buildings = SegmentDatabaseProperties.BuildingsDetails(buildingsData);
    }

    /// <summary>A new area with no buildings, in the region that holds its origin.</summary>
    public Segment(int type, int id, Point2INT position)
        : this(type, id, -1, position, [])
    {
        ModifyZone();
    }

    public int Type { get; set; }

    public int Id { get; set; }

    /// <summary>The footprint's origin cell.</summary>
    public Point2INT Position { get; set; }

    /// <summary>The region id of the zone that holds it; -1 until it is worked out.</summary>
    public int ZoneType { get; set; }

    /// <summary>The default buildings, packed as the design data keeps them.</summary>
    public string BuildingsData { get; set; }

    public List<UnitAbstractData> Buildings { get; set; }

    /// <summary>Works out the region of the area's origin again; -1 while the zones have not found their regions.</summary>
    public void ModifyZone() => ZoneType = RegionManager.Instance?.GetRegion(Position) ?? -1;

    public override string ToString() => $"Segment {Id} of type {Type} at {Position}";
}
