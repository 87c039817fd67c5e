using Pebblemoor.Board.Model;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Which item a pooled view shows right now.</summary>
public sealed class ItemDataHolder
{
    public int Index { get; set; } = ItemInventory.NoItem;
}
