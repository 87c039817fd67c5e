namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Readies a pooled item view for a new item, and gives it back when the item is gone.</summary>
public sealed class ItemSpawner(ItemFacade item, Inventory inventory) : IDisposable
{
    private Pool<ItemFacade>? _pool;

    public ItemFacade GetItemFacade() => item;

    public void OnSpawned(ItemData itemData, Pool<ItemFacade> pool)
    {
        item.ItemDataHolder.Index = itemData.Index;
        item.Rig.Load(itemData.SkeletonDataAsset, itemData.Item.Skin);
        inventory.Slot.GetSlot(itemData.InitialCoord).Facade.Add(item);
        item.Position = Vector2.Zero;
        item.Scale = Vector2.One;
        item.Tint = Color.White;
        item.Sorting = new Sorting(SortingLayer.World, itemData.Item.SortingOrder);
        item.Appear(itemData.Layer);
        _pool = pool;
    }

    /// <summary>Lets go of all that belonged to the last item, so that none of it reaches the next.</summary>
    public void OnDespawned()
    {
        _pool = null;
        item.EntitySkeletonAnimationController.ForgetRequests();
        item.EntityTransformController.Release();
        item.ItemGravityController.Release();
        foreach (var child in item.Children)
            (child as ItemAddOnFacade)?.Remove();
    }

    public void Dispose()
    {
        if (_pool is not { } pool || item.IsDestroyed)
            return;

        OnDespawned();
        pool.Return(item);
    }

    /// <summary>Hands out item views from one pool a kind; all bead colours share one.</summary>
    public sealed class Factory(Scene scene, ItemInstaller installer)
    {
        private readonly Dictionary<(ItemType, ExplosiveItemType), Pool<ItemFacade>> _pools = [];

        public ItemSpawner Create(ItemData itemData)
        {
            var pool = PoolOf(itemData.Item);
            var spawner = pool.Take().itemSpawner;
            spawner.OnSpawned(itemData, pool);
            return spawner;
        }

        private Pool<ItemFacade> PoolOf(Item design)
        {
            var kind = (design.ItemType, design.explosiveItemType);
            if (!_pools.TryGetValue(kind, out var pool))
                _pools[kind] = pool = CreatePool(design);

            return pool;
        }

        private Pool<ItemFacade> CreatePool(Item design) =>
            new(scene.Add(new Node($"{design.ItemType}Pool") { IgnoresPointer = true }), initialSize: 0, () => installer.Build(design));
    }
}
