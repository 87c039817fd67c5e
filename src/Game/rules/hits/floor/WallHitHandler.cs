using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Rules.Hits.Floor;

/// <summary>Knocks down the walls on the given sides of a cell.</summary>
public sealed class WallHitHandler(Inventory inventory, WallInventory wallInventory)
{
    public void Handle(Int2 coord, IReadOnlyList<Side> sidesToHit)
    {
        foreach (var (_, id) in inventory.Slot.GetSlot(coord).SideToWallID.Where(wall => sidesToHit.Contains(wall.Key)).ToArray())
        {
            wallInventory.IndexToWall[id].WallController.DestroyWall();
            wallInventory.RemoveWall(id);
        }
    }
}
