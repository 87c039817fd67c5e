using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.App;
using Pebblemoor.Pieces.Slots;
using R3;

namespace Pebblemoor.Board.Play;

/// <summary>The state of the level in play: its moves, its current region and what its board contains.</summary>
public sealed class LevelData(LevelModel levelModel)
{
    private readonly HashSet<Int2>[] _regionCoords = [.. levelModel.Regions.Select(region => region.SlotsCoord.ToHashSet())];

    public Dictionary<int, List<RegionRow>> RegionToRows { get; } = [];

    public Dictionary<int, List<RegionColumn>> RegionToColumns { get; } = [];

    public OrderedMap<Int2, BorderInfo> BoardersInfo { get; } = [];

    /// <summary>The first choice of cells for planting explosive items; no two of them touch.</summary>
    public List<Int2> CoordsForPlantingExplosiveItemsA { get; } = [];

    public List<Int2> CoordsForPlantingExplosiveItemsB { get; } = [];

    /// <summary>The slots that are masked because they lie outside the current region.</summary>
    public List<SlotFacade> HiddenSlots { get; } = [];

    /// <summary>From now on leaving the level loses it.</summary>
    public bool HasAnyMoveDone { get; set; }

    public ReactiveProperty<int> Moves { get; } = new();

    /// <summary>The moves that were left when the bonus phase began.</summary>
    public int FinalRemainedMoves { get; set; }

    public int CurrentRegion { get; set; }

    public bool HasWall { get; set; }

    public bool HasDoubleRocket { get; set; }

    public bool HasOil { get; set; }

    public bool HasSuds { get; set; }

    public bool HasSudsMaker { get; set; }

    public List<Int2> SudsMakerCoords { get; } = [];

    public LevelRegion GetCurrentRegion() => levelModel.Regions[CurrentRegion];

    public List<Int2> GetCurrentRegionSlotsCoord() => GetCurrentRegion().SlotsCoord;

    public bool HasCurrentRegionCoord(Int2 coord) => _regionCoords[CurrentRegion].Contains(coord);

    /// <summary>The first region that holds the cell; there must be one.</summary>
    public int GetCoordRegionIndex(Int2 coord) => GetCoordRegionIndices(coord).First();

    public IEnumerable<int> GetCoordRegionIndices(Int2 coord) =>
        Enumerable.Range(0, _regionCoords.Length).Where(index => _regionCoords[index].Contains(coord));

    /// <summary>Adds to the entry of the cell's region in a tally that is kept by region.</summary>
    public void AddToRegionOf(Int2 coord, Dictionary<int, int> tally, int amount)
    {
        var region = GetCoordRegionIndex(coord);
        tally[region] = tally.GetValueOrDefault(region) + amount;
    }

    public List<RegionRow> GetRegionRows() => RegionToRows[CurrentRegion];

    public List<RegionColumn> GetRegionColumns() => RegionToColumns[CurrentRegion];

    /// <summary>Files a slot in its regions' rows and columns. Slots must come row by row from the bottom left.</summary>
    public void AddCoordToStructures(Int2 coord)
    {
        foreach (var region in GetCoordRegionIndices(coord))
        {
            RegionToRows.TryAdd(region, []);
            RegionToColumns.TryAdd(region, []);
            var (rows, columns) = (RegionToRows[region], RegionToColumns[region]);
            if (rows.Find(row => row.Y == coord.y) is { } row)
                row.Coords.Add(coord);
            else
                rows.Add(new RegionRow(coord.y, [coord]));
            if (columns.Find(column => column.X == coord.x) is { } column)
                column.Coords.Add(coord);
            else
                columns.Add(new RegionColumn(coord.x, [coord]));
        }
    }

    /// <summary>Refills the two planting lists from the current region's plain, free beads.</summary>
    public void FindCoordsForPlantingExplosiveItems(Inventory inventory)
    {
        CoordsForPlantingExplosiveItemsA.Clear();
        CoordsForPlantingExplosiveItemsB.Clear();
        var candidates = GetCurrentRegionSlotsCoord().FindAll(inventory.HasFreeBead);
        while (candidates is [var first, ..])
        {
            candidates.RemoveAt(0);
            CoordsForPlantingExplosiveItemsA.Add(first);
            foreach (var side in SideUtil.StraightSides)
            {
                if (candidates.Remove(first + side))
                    CoordsForPlantingExplosiveItemsB.Add(first + side);
            }
        }
    }

    /// <summary>Takes a planting cell, or gives <see cref="Int2.invalid"/> when they have run out.</summary>
    public Int2 GetRandomCoordForPlantingExplosiveItem()
    {
        var coords = CoordsForPlantingExplosiveItemsA.Count > 0 ? CoordsForPlantingExplosiveItemsA : CoordsForPlantingExplosiveItemsB;
        if (coords.Count == 0)
            return Int2.invalid;
        return coords.TakeRandom();
    }
}
