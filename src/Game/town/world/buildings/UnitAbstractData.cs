using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>The saved record of one placed building: what it is, where it stands and turns, and the state of its parts.</summary>
public sealed class UnitAbstractData(int type, int id, Point2INT position, int rotationDegree = 0, int level = 1)
{
    public UnitAbstractData(int type, int id)
        : this(type, id, new Point2INT(-1, -1))
    {
    }

    public UnitAbstractData(int type, int id, int level, Point2INT position)
        : this(type, id, position, 0, level)
    {
    }

    public int Type { get; set; } = type;

    public int Id { get; set; } = id;

    /// <summary>Always 1 in practice: copies and the saved form's reader make every record level 1.</summary>
    public int Level { get; set; } = level;

    /// <summary>The footprint's origin cell.</summary>
    public Point2INT Position { get; set; } = position;

    /// <summary>0 or 180.</summary>
    public int RotationDegree { get; set; } = rotationDegree;

    /// <summary>The region id of the zone that holds it; -1 until the building is first moved.</summary>
    public int Region { get; set; } = -1;

    public BuildingType BuildingType { get; set; } = BuildingType.None;

    public List<UnitItemAbstractData> unitItems { get; set; } = [];

    public BuildingIdentity Identity => new(Type, Id);

    /// <summary>A new record of level 1 with the same parts in a list of its own.</summary>
    public UnitAbstractData Copy() => new(Type, Id, Position, RotationDegree)
    {
        Region = Region,
        BuildingType = BuildingType,
        unitItems = [.. unitItems],
    };

    /// <summary>Swaps the position's x and y and turns the building half a turn.</summary>
    public void FlipPosition()
    {
        Position = new Point2INT(Position.y, Position.x);
        RotationDegree = (RotationDegree + 180) % 360;
    }

    public override string ToString() => $"type = {Type}, id = {Id}, level = {Level}\nPos = {Position}";
}
