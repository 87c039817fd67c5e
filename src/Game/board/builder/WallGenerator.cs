/*
 * Makes a data record and a controller for each wall of the level's design, clearing the inventory
 * first so that a repeated run starts from none.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Slots.Features;

namespace Pebblemoor.Board.Builder;

/// <summary>Builds the level's walls, once its slots stand.</summary>
public sealed class WallGenerator(LevelModel levelModel, WallInventory wallInventory, WallController.Factory wallFactory)
{
    public void Generate()
    {
        wallInventory.ClearWalls();
        foreach (var wall in levelModel.Walls)
        {
            var data = new WallData(wall);
            // The factory takes the data, so the record must exist before its controller can be
            // stored in it.
            data.WallController = wallFactory.Create(data);
            wallInventory.AddWall(data);
        }
    }
}
