using Pebblemoor.Board.Model;
using Pebblemoor.Pieces.Animation;

namespace Pebblemoor.Rules.Explosives;

/// <summary>An item that is drawn above the board while it plays its blast.</summary>
public sealed class FiringItem
{
    private readonly ItemData _item;
    private readonly Sorting _restingSorting;

    public FiringItem(ItemData item, int sortingOrder)
    {
        _item = item;
        _restingSorting = Animation.GetSortingLayerData();
        Animation.ChangeSortingLayerAndOrder(_restingSorting.Layer, sortingOrder);
    }

    public EntitySkeletonAnimationController Animation => _item.Facade.EntitySkeletonAnimationController;

    /// <summary>Brings the item back to rest if ice or a chain took the hit that should have removed it.</summary>
    public void RestoreIfSpared(Inventory inventory)
    {
        if (!inventory.Item.HasIndex(_item.Index))
            return;
        Animation.ChangeSortingLayerAndOrder(_restingSorting.Layer, _restingSorting.Order);
        _item.Facade.Rig.ClearTracks();
        Animation.Play(SkeletonAnimationNames.IdleLayer1, loop: true);
    }
}
