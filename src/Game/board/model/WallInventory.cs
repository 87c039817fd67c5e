/*
 * Keeps the standing walls by ID and mirrors each into the SideToWallID of the slots it touches,
 * which SlotData.HasWall reads. Adding and removing must therefore change both places.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Board.Model;

/// <summary>The walls that still stand.</summary>
public sealed class WallInventory(SlotInventory slots, LevelData levelData, BoardGate gate)
{
    public OrderedMap<int, WallData> IndexToWall { get; } = [];

    public void AddWall(WallData wallData)
    {
        gate.Join();
        IndexToWall.Add(wallData.ID, wallData);
        // A cell without a slot is skipped, so slots have to exist before their walls are added.
        foreach (var (coord, side) in wallData.Slots)
            slots.CoordToSlot.GetValueOrDefault(coord)?.SideToWallID.Add(side, wallData.ID);
    }

    public void RemoveWall(int id)
    {
        gate.Join();
        if (!IndexToWall.Remove(id, out var wall))
            return;
        foreach (var (coord, side) in wall.Slots)
            slots.CoordToSlot.GetValueOrDefault(coord)?.SideToWallID.Remove(side);
        // IsSwappingBlocked skips the wall search when this flag is false, so it may drop only
        // with the last wall.
        if (IndexToWall.Count == 0)
            levelData.HasWall = false;
    }

    public void ClearWalls() => IndexToWall.Clear();

    public bool IsWallBetween(Int2 coord1, Int2 coord2)
    {
        foreach (var wall in IndexToWall.Values)
        {
            // One wall must touch both cells, in either order; two different walls do not count.
            if (wall.Slots.ContainsKey(coord1) && wall.Slots.ContainsKey(coord2))
                return true;
        }

        return false;
    }
}
