using Pebblemoor.Town.World.Grid;

namespace Pebblemoor.Town.World.Buildings;

/// <summary>A movable one-cell road piece, which writes its tile into the ground where it is put down.</summary>
public class Road : Item
{
    public TileAbs RoadTile { get; set; }
}
