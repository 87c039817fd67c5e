/*
 * Lends pooled item views to items and takes them back. Factory.Create picks the pool by kind,
 * takes a view and has OnSpawned fit it to the item. Dispose, which ItemFacade.Remove also calls,
 * clears the view and returns it to the pool it came from.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Pieces.Framework;

/// <summary>Readies a pooled item view for a new item, and gives it back when the item is gone.</summary>
public sealed class ItemSpawner(ItemFacade item, Inventory inventory) : IDisposable
{
    /// <summary>
    /// Set only while the view is on loan, which lets Dispose tell a view in use from one already
    /// returned.
    /// </summary>
    private Pool<ItemFacade>? _pool;

    public ItemFacade GetItemFacade() => item;

    /// <summary>
    /// Appear runs the layer and spawn strategies, so the index, rig and slot must be in place
    /// before it. The pool is stored last: if a step throws, Dispose has nothing to return, and
    /// Create gives the view back instead.
    /// </summary>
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
        // A second call finds no pool and does nothing, so a view can't enter the pool twice. The
        // pool is copied to a local here because OnDespawned clears the field.
        if (_pool is not { } pool || item.IsDestroyed)
            return;

        OnDespawned();
        pool.Return(item);
    }

    /// <summary>Hands out item views from one pool a kind, filled before play begins; all bead colours share one.</summary>
    public sealed class Factory
    {
        private readonly Dictionary<(ItemType, ExplosiveItemType), Pool<ItemFacade>> _pools = [];

        public Factory(Scene scene, ItemInstaller installer, Items items, LevelModel levelModel)
        {
            // The bead pool is sized by the region with the most slots. The cookie pool takes half
            // of that, rounded down: 81 slots give 40.
            var slots = levelModel.GetMaximumSlotCountInRegions();
            // The first bead stands for all colours, since KindOf ignores colour and OnSpawned
            // loads the right skin. Two designs of equal kind would make Add throw.
            AddPool("BeadPool", items.Beads[0], slots);
            AddPool("BombPool", items.Bomb, 15);
            AddPool("RocketPool", items.Rocket, 15);
            AddPool("VerticalLineBlasterPool", items.VerticalLineBlaster, 10);
            AddPool("HorizontalLineBlasterPool", items.HorizontalLineBlaster, 10);
            AddPool("RainbowPool", items.Rainbow, 5);
            AddPool("DropDownPool", items.Doughnut, levelModel.GetDropDownsCount());
            AddPool("CherryPool", items.Cherry, 0);
            AddPool("CookiePool", items.Cookie, slots / 2);
            AddPool("PistachioPool", items.Pistachio, 0);

            void AddPool(string name, Item design, int initialSize) => _pools.Add(
                KindOf(design),
                new Pool<ItemFacade>(scene.Add(new Node(name) { IgnoresPointer = true }), initialSize, () => installer.Build(design)));
        }

        public ItemSpawner Create(ItemData itemData)
        {
            var pool = _pools.GetValueOrDefault(KindOf(itemData.Item))
                ?? throw new ArgumentOutOfRangeException(nameof(itemData), KindOf(itemData.Item), null);
            var view = pool.Take();
            try
            {
                view.itemSpawner.OnSpawned(itemData, pool);
                return view.itemSpawner;
            }
            catch
            {
                // OnSpawned failed before it stored the pool, so the view is returned here and the
                // error goes on to the caller.
                pool.Return(view);
                throw;
            }
        }

        /// <summary>
        /// Bombs and rockets share an item type, so the explosive type is needed to tell their
        /// pools apart.
        /// </summary>
        private static (ItemType, ExplosiveItemType) KindOf(Item design) => (design.ItemType, design.explosiveItemType);
    }
}
