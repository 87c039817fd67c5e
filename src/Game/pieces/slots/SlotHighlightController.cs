/*
 * Moves the parts of one slot to the tutorial's sorting layer and later restores them.
 * HighlightSlot sends each part it finds through Raise, which records the old and new sorting on a
 * stack; ResetSlot empties that stack. The parts themselves are remembered, not looked up again,
 * so an item that has moved to another slot is still lowered.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Obstacles.Basket;

namespace Pebblemoor.Pieces.Slots;

/// <summary>Raises a slot and all that is on it above the tutorial's blur, and puts each part back.</summary>
public sealed class SlotHighlightController(SlotData slot, Inventory inventory, WallInventory wallInventory, GeneralConfig generalConfig)
{
    private readonly Stack<(Node Part, Sorting Before, Sorting Raised)> _raised = [];

    public void HighlightSlot(bool isActive)
    {
        slot.IsInteractableInTutorial = isActive;
        Raise(slot.Facade, 1);
        Raise(slot.Facade.CarpetController.View, 2);
        Raise(slot.Facade.OilController.View, 2);
        Raise(slot.PortalData?.PortalController, 3);
        Raise(inventory.Item.FindItem(slot.Coord)?.Facade, 4);
        Raise(inventory.Item.FindItemAddOn(slot.Coord)?.Facade, 4);
        // The obstacle found here may have its own coordinate in another cell; only the slot at
        // that coordinate raises it. One at (2,3) that is also found from (3,3) is left alone
        // there.
        if (inventory.StaticItem.FindStaticItem(slot.Coord) is { } obstacle && obstacle.Coord == slot.Coord)
            Raise(obstacle.Facade, 5);
        Raise(slot.Facade.LandingSlotArrowController.View, 6);
        foreach (var id in slot.SideToWallID.Values)
            Raise(wallInventory.IndexToWall[id].WallController, 6);
        if (inventory.CoordToGenerator.TryGetValue(slot.Coord, out var generator))
            Raise(generator.GeneratorController, 7);
    }

    /// <summary>Lowers what this slot raised, wherever it has gone since, unless something else has taken it over.</summary>
    public void ResetSlot()
    {
        slot.IsInteractableInTutorial = false;
        while (_raised.TryPop(out var entry))
        {
            // A sorting that no longer matches was changed by other code and is left as it is.
            if (entry.Part.Sorting == entry.Raised)
                Sort(entry.Part, entry.Before);
        }
    }

    private static void Sort(Node part, Sorting sorting)
    {
        part.Sorting = sorting;
        // A basket's fishes are sorted separately, so they must follow it both up and down.
        part.Get<AppleBasketController>()?.ChangeFishesSortingLayer(sorting.Layer, sorting.Order);
    }

    private void Raise(Node? part, int order)
    {
        var raised = generalConfig.TutorialHighlightSortingLayer with { Order = order };
        // Skipping a part that is already raised keeps a second highlight from recording the
        // raised sorting as the one to restore.
        if (part is null || part.Sorting == raised)
            return;

        _raised.Push((part, part.EffectiveSorting, raised));
        Sort(part, raised);
    }
}
