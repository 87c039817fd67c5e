using Pebblemoor.Town.World.Buildings;
using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Segments;

/// <summary>What opening an area does to the town's layers: its buildings are placed, the roads learnt, the ground redrawn.</summary>
public interface IAreaBuilder
{
    /// <summary>Places the building and adds it to the saved buildings.</summary>
    void PutBuilding(UnitAbstractData building);

    void AddNewRoadTile(Point2INT cell, TileAbs tile);

    /// <summary>Lets the ground choose the sprites of a cell and of its neighbours again.</summary>
    void ModifySpriteWithArounds(Point2INT cell);
}
