using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Ground;

/// <summary>What the ground layer tells the town's road network, and the walkways that the network has from the start.</summary>
public interface IRoadNetwork
{
    /// <summary>The subtype of the walkers' roads.</summary>
    int PEOPLE_ROAD_TYPE => RoadTiles.Walkway;

    IReadOnlyList<Point2INT> DefaultRoads { get; }

    void AddNewRoadTile(TileAbs tile, Point2INT cell);

    void DeleteRoadTile(Point2INT cell);
}
