/*
 * Puts the level's obstacles on the board and can add single-cell ones during play. An obstacle
 * over several cells has one main cell: Create makes its record and view there, and CreatePart
 * gives each other cell a copy of that record. Region counts, level flags and the contents of
 * special obstacles are handled in Create alone, so a large obstacle is counted once and not per
 * cell.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.Builder;

/// <summary>Creates every obstacle of the level: record, view and tallies.</summary>
public sealed class StaticItemGenerator(
    LevelModel levelModel,
    LevelData levelData,
    Inventory inventory,
    TargetData targetData,
    StaticItemSpawner.Factory obstacleFactory)
{
    /// <summary>
    /// One list per region, in the order of levelModel.Regions, by which DealSurprise indexes it.
    /// The box list and each box's contents are both copied, so dealing does not alter the level
    /// design.
    /// </summary>
    private readonly List<List<EntityData>>[] _undealtSurprises =
        [.. levelModel.Regions.Select(region => region.SurpriseBoxesContents.ConvertAll(box => box.Contents.ToList()))];

    public void GenerateInitialItems()
    {
        foreach (var cell in levelModel.Slots)
        {
            if (cell.StaticItem is not { } obstacle)
                continue;
            // A main cell is normally skipped, because the first of its other cells to be reached
            // creates it. A roller shutter's main cell goes through CreatePart as well, which
            // creates it if it is not there yet and adds no copy.
            if (!cell.MultiSlotStaticItem.HasMultiSlotStaticItem)
                GenerateStaticItem(obstacle, cell.Coord);
            else if (obstacle.StaticItemType == StaticItemType.RollerShutter || !cell.MultiSlotStaticItem.IsMainSlot)
                CreatePart(obstacle, cell);
        }
    }

    /// <summary>Covers one free slot, whatever larger obstacle the level started with there.</summary>
    public void GenerateStaticItem(StaticItem staticItem, Int2 coord)
    {
        // On a covered cell this does nothing and reports nothing, so a caller that must know has
        // to ask the inventory first.
        if (!inventory.StaticItem.HasCoord(coord))
            Create(staticItem, coord, MultiSlotStaticItemData.None);
    }

    private void CreatePart(StaticItem obstacle, BoardSlot cell)
    {
        // Cells may come in any order. For an obstacle with its main cell at (0, 0) and parts at
        // (1, 0), (0, 1) and (1, 1), the first part reached creates the main record and view, and
        // the later ones find them there; each part then stores its own copy.
        var main = cell.MultiSlotStaticItem.MainSlotCoord;
        if (!inventory.StaticItem.HasCoord(main))
            Create(obstacle, main, levelModel[main].MultiSlotStaticItem);
        if (cell.MultiSlotStaticItem.IsMainSlot)
            return;
        // Roller shutter cells wear separately, so each copy takes the layer designed for its own
        // cell.
        var copy = new StaticItemData(inventory.StaticItem.GetStaticItem(main));
        if (obstacle.StaticItemType == StaticItemType.RollerShutter)
            copy.Layer = cell.MultiSlotStaticItem.IndependentLayer;
        inventory.StaticItem.AddStaticItem(cell.Coord, copy);
    }

    private void Create(StaticItem obstacle, Int2 coord, MultiSlotStaticItemData multiSlot)
    {
        // A positive layer on the cell wins over the obstacle's own: 3 on the cell and 1 on the
        // obstacle gives 3, while 0 on the cell gives 1. The counts below use this result.
        var layer = multiSlot.IndependentLayer > 0 ? multiSlot.IndependentLayer : obstacle.Layer;
        var data = new StaticItemData(coord, obstacle, layer, multiSlot);
        data.Facade = obstacleFactory.Create(data).GetStaticItemFacade();
        inventory.StaticItem.AddStaticItem(coord, data);
        switch (obstacle.StaticItemType)
        {
            case StaticItemType.Box:
                levelData.AddToRegionOf(coord, targetData.RegionIndexToAllBoxesLayers, data.Layer);
                break;
            case StaticItemType.Jelly:
                levelData.AddToRegionOf(coord, targetData.RegionIndexToAllJelliesLayers, data.Layer);
                break;
            case StaticItemType.Chain:
                levelData.AddToRegionOf(coord, targetData.RegionIndexToAllChainsLayers, data.Layer);
                break;
            case StaticItemType.Suds:
                levelData.HasSuds = true;
                break;
            case StaticItemType.SudsMaker:
                levelData.SudsMakerCoords.Add(coord);
                levelData.HasSudsMaker = true;
                break;
            case StaticItemType.SurpriseBox:
                DealSurprise(coord);
                break;
            case StaticItemType.HotdogMaker:
                PlaceHotdogMaker(coord);
                break;
        }
    }

    private void DealSurprise(Int2 coord)
    {
        // Boxes draw only from their own region's pool, and the inventory keeps what was drawn
        // under the box's coordinate.
        var undealt = _undealtSurprises[levelData.GetCoordRegionIndex(coord)];
        var contents = undealt.TakeRandom();
        inventory.StaticItem.SurpriseBoxesContents[coord] = contents;
    }

    private void PlaceHotdogMaker(Int2 main)
    {
        // The maker is matched by its main coordinate. If the region's design has none there, no
        // entry is written, so readers of HotdogMakersData must allow for a missing one.
        var region = levelModel.Regions[levelData.GetCoordRegionIndex(main)];
        // Play counts the iterations down, so it gets a copy.
        if (region.HotdogMakersData.Find(maker => maker.MainCoord == main) is { } designed)
            inventory.StaticItem.HotdogMakersData[main] = designed with { RegionIndex = region.Index };
    }
}
