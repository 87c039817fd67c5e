using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;

namespace Pebblemoor.Board.Play;

/// <summary>The player's last drag and last tap; each stays until the next replaces it.</summary>
public sealed class InteractionData(Inventory inventory)
{
    public SlotData? DragOriginSlot { get; set; }

    public ItemData? DragOriginItem { get; set; }

    public SlotData? DragDestinationSlot { get; set; }

    public ItemData? DragDestinationItem { get; set; }

    public SlotData? TappedSlot { get; set; }

    public ItemData? TappedItem { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The swap under way undoes the one before it.</summary>
    public bool IsSwapBack { get; set; }

    /// <summary>A swap is under way, so detection skips the search for hints.</summary>
    public bool IsSwap { get; set; }

    public void SetDragOrigin(Int2 coord) => (DragOriginSlot, DragOriginItem) = At(coord);

    public void SetDragDestination(Int2 coord) => (DragDestinationSlot, DragDestinationItem) = At(coord);

    public void SetTappedSlot(Int2 coord) => (TappedSlot, TappedItem) = At(coord);

    private (SlotData, ItemData?) At(Int2 coord) => (inventory.Slot.GetSlot(coord), inventory.Item.FindItem(coord));
}
