using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Ground;

/// <summary>The town's access map: one design byte per cell saying what the cell is, and whether a building may stand on it.</summary>
/// <remarks>
/// The values: 0 outside the world, 1 open land, 10 sea along a main road, 11 a wall between zones, 13 a buildable border, 21 a border
/// car road, 22 a border of sea, 25 pier ground. Any other value is buildable and in no set.
/// </remarks>
public sealed class BackgroundLayer : Component
{
    /// <summary>The pier station, the one building that stands on pier ground and on no open land.</summary>
    public const int PIER_STATION = 152;

    /// <summary>The building type that stands for any building.</summary>
    public const int AnyBuilding = -1;

    private readonly byte[,] _mapValues;

    /// <summary>The layer of the map scene's access map, at the town's grid size.</summary>
    public BackgroundLayer(AccessMapContainer accessMap)
        : this(accessMap.GetTwoDimensionalArray())
    {
    }

    private BackgroundLayer(byte[,] mapValues) => _mapValues = mapValues;

    /// <summary>The map scene's layer; null in any other scene.</summary>
    public static BackgroundLayer? Instance => Stage.Current.Scenes.Scene.Lookup<BackgroundLayer>();

    /// <summary>A layer over given bytes, indexed [x, y].</summary>
    public static BackgroundLayer Of(byte[,] mapValues) => new(mapValues);

    public int Width => _mapValues.GetLength(0);

    public int Height => _mapValues.GetLength(1);

    /// <summary>The cell's byte; the caller passes cells of the grid.</summary>
    public byte GetValueAt(Point2INT cell) => _mapValues[cell.x, cell.y];

    public bool CanPutAt(Point2INT cell, int buildingType) => CanPutAt(cell.x, cell.y, buildingType);

    public bool CanPutAt(int x, int y, int buildingType) => CanPut(_mapValues[x, y], buildingType);

    /// <summary>Whether a building of the type may stand on a cell of the access value.</summary>
    public static bool CanPut(byte value, int buildingType) => value switch
    {
        0 or 11 => false,
        1 => buildingType != PIER_STATION,
        25 => buildingType == PIER_STATION,
        _ => true,
    };

    /// <summary>The cells holding the value, x ascending, then y ascending.</summary>
    public List<Point2INT> GetAllPointsWithValue(byte value)
    {
        var points = new List<Point2INT>();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (_mapValues[x, y] == value)
                    points.Add(new Point2INT(x, y));
            }
        }

        return points;
    }

    /// <summary>The cells that start as car roads.</summary>
    public List<Point2INT> GetAllMainRoadPoints() => Gather(10, 21);

    /// <summary>The cells that start as sea; a main-road cell of value 10 ends as sea, since water is laid after roads.</summary>
    public List<Point2INT> GetAllWaterPoints() => Gather(10, 22);

    /// <summary>The cells that separate the zones.</summary>
    public List<Point2INT> GetAllBoundryPoints() => Gather(11, 21, 22, 13);

    private List<Point2INT> Gather(params byte[] values) => [.. values.SelectMany(GetAllPointsWithValue)];
}
