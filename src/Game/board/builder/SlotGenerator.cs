/*
 * Builds the slot part of the board in passes: records for all cells, links between neighbours,
 * generators and views, and finally their start. Each pass relies on the one before being complete
 * for the whole level. Along the way it fills levelData, including the BoardersInfo bits from
 * which BoardBorderGenerator later picks its pieces.
 */
using System.Collections.Immutable;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Pieces.Generators;
using Pebblemoor.Pieces.Slots;

namespace Pebblemoor.Board.Builder;

/// <summary>Builds the level's slots with their generators, neighbour links and views.</summary>
public sealed class SlotGenerator(
    LevelModel levelModel,
    LevelData levelData,
    LayoutsConfig layoutsConfig,
    Inventory inventory,
    SlotFacade.Factory slotFactory,
    GeneratorManager.Factory generatorFactory)
{
    public void Generate()
    {
        foreach (var cell in levelModel.Slots)
            AddSlot(cell);
        var slots = inventory.Slot.GetSlots();
        // Linking asks the inventory which neighbours exist, so it waits for all the slots; done
        // while adding, a slot would miss neighbours listed after it.
        slots.ForEach(Link);

        // Views look at their neighbours and generators, so they come once the model is whole, and start once they all exist.
        foreach (var slot in slots)
        {
            if (levelModel.Generators.Find(generator => generator.Coord == slot.Coord) is { } generator)
                inventory.CoordToGenerator.Add(slot.Coord, generatorFactory.Create(generator));
            slot.Facade = slotFactory.Create(slot.Coord);
        }

        // Generators start before any slot view does, so a view finds them already initialised.
        foreach (var generator in inventory.CoordToGenerator.Values)
            generator.Initialize();
        foreach (var slot in slots)
            slot.Facade.Initialize();
    }

    private void AddSlot(BoardSlot cell)
    {
        var slot = new SlotData
        {
            Coord = cell.Coord,
            Position = layoutsConfig.PositionOf(cell.Coord),
            IncomingGravityDirection = cell.IncomingGravityDirection,
            OutgoingGravityDirection = cell.OutgoingGravityDirection,
            IsLandingSlot = cell.IsLandingSlot,
            HasCarpet = cell.HasCarpet,
            HasOil = cell.HasOil,
            PortalData = FindPortal(cell.Coord),
        };
        inventory.Slot.AddSlot(cell.Coord, slot);
        // One oily cell sets the flag for the whole level, and a dry cell after it does not clear
        // it.
        levelData.HasOil |= cell.HasOil;
        levelData.BoardersInfo.Add(cell.Coord, new BorderInfo());
        levelData.AddCoordToStructures(cell.Coord);
    }

    /// <summary>
    /// Gives a slot the other end of its portal. For a portal from (1, 5) to (4, 0), slot (1, 5)
    /// gets IsInPortal true with (4, 0), and slot (4, 0) gets false with (1, 5). The last arm takes
    /// whatever is left, so the origin test must stay ahead of it.
    /// </summary>
    private PortalData? FindPortal(Int2 coord) =>
        levelModel.Portals.Find(portal => portal.OriginCoord == coord || portal.DestinationCoord == coord) switch
        {
            null => null,
            var portal when portal.OriginCoord == coord => new PortalData(IsInPortal: true, portal.DestinationCoord),
            var portal => new PortalData(IsInPortal: false, portal.OriginCoord),
        };

    private void Link(SlotData slot)
    {
        Link(slot, SideUtil.StraightSides, slot.StraightAdjacentSlots);
        Link(slot, SideUtil.SlantedSides, slot.SlantedAdjacentSlots);
    }

    /// <summary>
    /// Writes one direction only; the neighbour records the way back when its own turn comes. Each
    /// link goes into the map for its kind and into AdjacentSlots, where straight sides are added
    /// before slanted ones, and also sets the border bit for that side.
    /// </summary>
    private void Link(SlotData slot, ImmutableArray<Side> sides, OrderedMap<Side, Int2> neighbours)
    {
        foreach (var side in sides)
        {
            if (!inventory.Slot.HasSlot(slot.Coord + side))
                continue;
            neighbours.Add(side, slot.Coord + side);
            slot.AdjacentSlots.Add(side, slot.Coord + side);
            levelData.BoardersInfo[slot.Coord].FillSide(side);
        }
    }
}
