using Pebblemoor.Board.Config;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Slots;

/// <summary>Slides a slot's item to another slot.</summary>
public sealed class SwapController(SlotData slot, Inventory inventory, AnimationsConfig animationsConfig)
{
    private const int DurationFactor = 3;

    /// <summary>False when the slot is empty; <paramref name="callback"/> then never runs.</summary>
    public bool MoveContents(SlotData destinationSlot, Action? callback)
    {
        if (inventory.Item.FindItem(slot.Coord)?.Facade is not { } item)
            return false;

        var restingPlace = item.Position;
        var timing = animationsConfig.SwapItemAnimation;
        item.EntityTransformController.Move(destinationSlot.Position, timing with { Duration = timing.Duration * DurationFactor }, () =>
        {
            destinationSlot.Facade.Add(item).Position = restingPlace;
            callback?.Invoke();
        });
        return true;
    }
}
