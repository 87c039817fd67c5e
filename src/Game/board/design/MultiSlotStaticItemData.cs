using Pebblemoor.Board.Grid;

namespace Pebblemoor.Board.Design;

/// <summary>A cell's part in an obstacle that covers several cells.</summary>
public sealed record MultiSlotStaticItemData
{
    /// <summary>The data of a cell that is in no such obstacle.</summary>
    public static readonly MultiSlotStaticItemData None = new();

    public bool HasMultiSlotStaticItem { get; init; }

    /// <summary>The obstacle's record and view live on this cell.</summary>
    public bool IsMainSlot { get; init; }

    public Int2 MainSlotCoord { get; init; } = Int2.invalid;

    /// <summary>Every cell that the obstacle covers, the main one included.</summary>
    public IReadOnlyList<Int2> RelatedSlotCoords { get; init; } = [];

    /// <summary>The way in which a roller shutter unrolls from its main cell.</summary>
    public Side Direction { get; init; } = Side.Null;

    /// <summary>The cell's own layers; 0 for those of the obstacle's design.</summary>
    public int IndependentLayer { get; init; }
}
