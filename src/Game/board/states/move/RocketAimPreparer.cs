/*
 * Refreshes, in the shared TargetData, the lists of cells that rockets may aim at; WaitingState
 * calls it before it hands the board over. It records the remaining goals and the region's static
 * items, then follows the path below each drop-down item.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.States.Move;

/// <summary>Notes before each move what its rockets may aim at.</summary>
public sealed class RocketAimPreparer(TargetData targetData, LevelData levelData, Inventory inventory)
{
    public void Prepare()
    {
        targetData.SetTargetDataInAFrameForRocket(targetData.GetRegionAndNonRegionSpecificRemainedTargetData());
        targetData.AvailableStaticItemsForRocket.Clear();
        targetData.AvailableStaticItemsForRocket.AddRange(
            inventory.StaticItem.CoordToStaticItem.Keys.Where(levelData.HasCurrentRegionCoord));
        targetData.DropDownRelatedCoordsForRocket.Clear();
        targetData.DropDownRelatedCoordsWithStaticItemForRocket.Clear();
        // The lists are emptied before this return, so no cells of an earlier move remain when no
        // drop-down is left.
        if (targetData.AvailableDropDownItemsCount <= 0)
            return;
        foreach (var coord in levelData.GetCurrentRegionSlotsCoord().Where(HasDropDown))
            CollectWayDown(coord);
    }

    private bool HasDropDown(Int2 coord) => inventory.Item.FindItem(coord)?.Item.ItemType == ItemType.DropDown;

    private void CollectWayDown(Int2 start)
    {
        var slots = inventory.Slot.CoordToSlot;
        var slot = slots[start];
        for (var steps = 0; !slot.IsLandingSlot; steps++)
        {
            // A path without a loop enters each slot at most once: on a board of 81 slots it makes
            // at most 80 steps, so reaching 81 proves a circle.
            if (steps == slots.Count)
            {
                Log.Error($"The way of the drop-down at {start} leads round in a circle");
                return;
            }

            var next = slot.PortalData is { IsInPortal: true } portal
                ? portal.RelatedSlotCoord
                : slot.Coord + slot.OutgoingGravityDirection;
            if (!slots.TryGetValue(next, out slot))
                return;
            // A cell that holds another drop-down is not listed, but the walk goes on below it.
            if (HasDropDown(next))
                continue;
            targetData.DropDownRelatedCoordsForRocket.Add(next);
            if (inventory.StaticItem.HasCoord(next))
                targetData.DropDownRelatedCoordsWithStaticItemForRocket.Add(next);
        }
    }
}
