namespace Pebblemoor.Town.World.Grid;

/// <summary>What a ground cell is; also the cell kind of a building's sit matrix, where ground and sea matter.</summary>
public enum TileType
{
    Ground = 0,
    Road = 1,
    Sea = 2,
    SingleTile = 3,
}
