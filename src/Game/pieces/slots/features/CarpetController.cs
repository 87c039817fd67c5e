/*
 * Shows a slot's carpet and plays one clip for each carpeted neighbour to join them. ShowCarpet
 * serves both the initial setup and later hits. Joins depend on HasCarpet in the slot data, so
 * that must be up to date before a refresh.
 */
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;

namespace Pebblemoor.Pieces.Slots.Features;

/// <summary>The carpet on a slot, joined to that of its neighbours.</summary>
public sealed class CarpetController(SlotData slot, Inventory inventory)
{
    /// <summary>Null until the slot is carpeted.</summary>
    public Rig? View { get; private set; }

    public void Initialize()
    {
        if (slot.HasCarpet)
            ShowCarpet();
    }

    public void ShowCarpet()
    {
        // A carpet that is already laid only has its joins renewed; a second rig is never added.
        if (View is not null)
        {
            RefreshSides();
            return;
        }

        View = slot.Facade.Add(new Rig("slots/carpet") { Sorting = SlotLayout.Carpet });
        View.Play(SkeletonAnimationNames.Idle, onComplete: () =>
        {
            // Joining waits for the idle clip to end, and works both ways: neighbours laid earlier
            // must also open their side toward this slot.
            RefreshSides();
            foreach (var (_, neighbour) in CarpetedNeighbours())
                neighbour.Facade.CarpetController.RefreshSides();
        });
    }

    private void RefreshSides()
    {
        foreach (var (side, _) in CarpetedNeighbours())
        {
            var join = SidesAnimationData.Of(side);
            // Each side has its own track, so Top on 1 and Right on 3 play together. A neighbour
            // may have no view yet, and then nothing plays.
            View?.Play(join.AnimationName, track: join.TrackIndex);
        }
    }

    private IEnumerable<(Side Side, SlotData Slot)> CarpetedNeighbours() => slot.AdjacentSlots
        .Select(entry => (Side: entry.Key, Slot: inventory.Slot.GetSlot(entry.Value)))
        .Where(neighbour => neighbour.Slot.HasCarpet);
}
