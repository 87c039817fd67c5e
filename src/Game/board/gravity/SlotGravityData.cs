using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Generators;

namespace Pebblemoor.Board.Gravity;

/// <summary>One slot in the plan of a fall.</summary>
public sealed class SlotGravityData(SlotData slot, GeneratorManager? generator)
{
    public SlotData Slot { get; } = slot;

    public GeneratorManager? Generator { get; } = generator;

    /// <summary>The item that the plan leaves here.</summary>
    public ItemGravityData? ItemGravityData { get; set; }

    public bool IsLocked => Slot.IsLocked;

    public bool IsEmpty => ItemGravityData is null && !IsLocked;

    /// <summary>How many new items have entered the board here in this plan.</summary>
    public int GeneratedItemsCount { get; set; }

    /// <summary>The slot has received an item in this plan.</summary>
    public bool HasChanged { get; set; }
}
