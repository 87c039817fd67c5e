namespace Pebblemoor.Town.World.Grid;

/// <summary>The four steps along the grid, in the order that the ground's neighbour tables use.</summary>
public enum Direction4
{
    Front = 0,
    Left = 1,
    Back = 2,
    Right = 3,
}
