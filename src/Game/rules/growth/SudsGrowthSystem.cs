/*
 * Finds one cell for new suds, clears the item there and puts the suds obstacle in its place.
 * Makers are asked first, and existing suds only when no maker has room; both searches rely on
 * FindRoomBeside. The goal goes up only after the cell has really been covered, so the counter
 * stays in step with the board. Operate does not look at the last move, so its caller decides when
 * suds may grow.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Growth;

/// <summary>Spreads suds to one slot after a move that hit none: from a maker that has room, or else from other suds.</summary>
public sealed class SudsGrowthSystem(
    StaticItemGenerator staticItemGenerator,
    Inventory inventory,
    LevelData levelData,
    TargetData targetData,
    Items items) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if ((GrowFromMaker() ?? GrowFromSuds()) is not { } coord)
            return;

        // Covering gets a second try before the growth is given up.
        var isCovered = TryCover(coord) || TryCover(coord);
        if (isCovered && targetData.HasTargetItem(TargetItem.Suds))
            targetData.IncrementRegionTargetItem(TargetItem.Suds);
    }

    private Int2? GrowFromMaker()
    {
        foreach (var maker in levelData.SudsMakerCoords)
        {
            // Makers of other regions also end up here, since FindRoomBeside returns null for
            // them.
            if (FindRoomBeside(maker) is not { } room)
                continue;

            // Only the maker that supplies the suds is hit; those without room were passed over.
            inventory.StaticItem.GetStaticItem(maker).Facade.HitStrategy.Hit();
            return room;
        }

        return null;
    }

    private Int2? GrowFromSuds()
    {
        // This map holds obstacles of all kinds, hence the check for suds before room is sought.
        foreach (var (coord, obstacle) in inventory.StaticItem.CoordToStaticItem)
        {
            if (obstacle.StaticItem.StaticItemType == StaticItemType.Suds && FindRoomBeside(coord) is { } room)
                return room;
        }

        return null;
    }

    /// <summary>Only the source must lie in the current region; suds can creep over its edge.</summary>
    private Int2? FindRoomBeside(Int2 source)
    {
        if (!levelData.HasCurrentRegionCoord(source))
            return null;

        foreach (var neighbour in inventory.Slot.GetSlot(source).StraightAdjacentSlots.Values)
        {
            // An empty cell gives null, which does not count as resisting, so suds can grow there
            // too.
            var item = inventory.Item.FindItem(neighbour);
            var resists = item is { HasAddOn: true } or { Item.ItemType: ItemType.Cookie or ItemType.DropDown };
            if (!resists && !inventory.StaticItem.HasCoord(neighbour))
                return neighbour;
        }

        return null;
    }

    /// <summary>
    /// An exception is logged and turned into false, which lets Operate try again or leave the goal
    /// as it is.
    /// </summary>
    private bool TryCover(Int2 coord)
    {
        try
        {
            inventory.Item.DestroyObjectAndRemoveItemData(coord);
            staticItemGenerator.GenerateStaticItem(items.Suds, coord);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
