using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Hits;

namespace Pebblemoor.Rules.Explosives;

/// <summary>The explosive items that a blast shows on a cell without their occupying its slot.</summary>
public sealed class TemporaryItems(Inventory inventory, Items items, ItemGenerator itemGenerator, Lazy<SlotHitHandler> slotHitHandler)
{
    private readonly List<int> _indices = [];

    public ItemData Show(ExplosiveItemType kind, Int2 coord)
    {
        var index = itemGenerator.GenerateTemporaryItem(items.GetExplosiveItem(kind), coord);
        _indices.Add(index);
        return inventory.Item.GetItem(index);
    }

    /// <summary>Lets the item play its hit, which ends its view, and forgets it.</summary>
    public void Spend(int index)
    {
        if (!_indices.Remove(index))
            return;
        slotHitHandler.Value.HitByIndex(index);
        inventory.Item.RemoveItemData(index);
    }

    /// <summary>Hits the cell that a bomb or a line blaster fires from. An explosive item under a temporary one is set off.</summary>
    public void HitOwnCell(Int2 coord, SlotHitData hit)
    {
        var isTemporary = inventory.Item.HasTempIndexInCoord(coord);
        if (isTemporary)
            Spend(inventory.Item.GetTempItemIndex(coord));
        slotHitHandler.Value.Handle(coord, hit with { IgnoreExplosiveItem = !isTemporary });
    }

    public void DisposeLeftovers()
    {
        _indices.ForEach(inventory.Item.DestroyObjectAndRemoveItemData);
        _indices.Clear();
    }
}
