using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Rules.Detection;

/// <summary>A flat copy of the current region, so that the searches look cells up by arithmetic, and a move can be tried on it.</summary>
public sealed class RegionSnapshot(Inventory inventory, LevelData levelData, LevelModel levelModel)
{
    private readonly int _width = levelModel.GameFieldSizeX;
    private readonly int _height = levelModel.GameFieldSizeY;
    private readonly CellSnapshot[] _cells = new CellSnapshot[levelModel.GameFieldSizeX * levelModel.GameFieldSizeY];

    public List<RegionRow> Rows => levelData.GetRegionRows();

    public List<RegionColumn> Columns => levelData.GetRegionColumns();

    /// <summary>The length of an array that holds something for every <see cref="IndexOf"/>.</summary>
    public int Capacity => _cells.Length;

    public CellSnapshot this[Int2 coord] => (uint)coord.x < _width && (uint)coord.y < _height ? _cells[IndexOf(coord)] : default;

    public int IndexOf(Int2 coord) => coord.y * _width + coord.x;

    /// <summary>Copies the board as it is now.</summary>
    public void Read()
    {
        Array.Clear(_cells);
        var slots = inventory.Slot;
        foreach (var coord in levelData.GetCurrentRegionSlotsCoord())
        {
            var (slot, item) = (slots.GetSlot(coord), inventory.Item.FindItem(coord));
            var isCovered = slot.IsLocked || item is { HasAddOn: true };
            _cells[IndexOf(coord)] = new CellSnapshot(
                IsInRegion: true,
                HasItem: item is not null,
                slot.BeadColor,
                IsMatchingBlocked: isCovered && slots.IsMatchingBlocked(coord),
                IsSwappingBlocked: isCovered && slots.IsSwappingBlocked(coord));
        }
    }

    /// <summary>Whether what lies on a cell may be swapped toward a side: nothing holds it, and no wall stands there.</summary>
    public bool CanLeave(Int2 coord, Side side) =>
        this[coord] is { IsInRegion: true, IsSwappingBlocked: false }
        && !(levelData.HasWall && inventory.Slot.GetSlot(coord).SideToWallID.ContainsKey(side));

    /// <summary>Exchanges two free cells in the copy alone.</summary>
    public void Swap(Int2 first, Int2 second) => (_cells[IndexOf(first)], _cells[IndexOf(second)]) = (this[second], this[first]);
}
