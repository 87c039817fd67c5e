using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Hits.Items;

namespace Pebblemoor.Rules.Hits;

/// <summary>Hands a hit on an item to its ice, or to the handler of its kind.</summary>
public sealed class ItemHitHandlers(
    Inventory inventory,
    IceHitHandler ice,
    BeadHitHandler bead,
    ExplosiveItemHitHandler explosiveItem,
    CookieHitHandler cookie,
    PistachioHitHandler pistachio)
{
    public void Hit(Int2 coord, SlotHitData hit)
    {
        if (inventory.Item.FindItemAddOn(coord)?.ItemAddOn is { } addOn)
        {
            if (addOn.ItemAddOnType != ItemAddOnType.Ice)
                throw new ArgumentOutOfRangeException(nameof(coord), addOn.ItemAddOnType, "No hit rule for this add-on.");

            ice.Handle(coord);
            if (addOn.BlockParentItemHit)
                return;
        }

        // No hit harms the other kinds: a drop-down is collected when it lands, and a cherry when its jelly breaks.
        switch (inventory.Item.GetItem(coord).Item.ItemType)
        {
            case ItemType.Bead:
                bead.Handle(coord);
                break;
            case ItemType.ExplosiveItem:
                explosiveItem.Handle(coord, hit.ContainsCarpet, isSimpleHit: hit.IgnoreExplosiveItem);
                break;
            case ItemType.Cookie:
                cookie.Handle(coord);
                break;
            case ItemType.Pistachio when hit.IsExplosive:
                pistachio.Handle(coord);
                break;
        }
    }

    /// <summary>Passes on the hit of a neighbouring cell, and tells whether an item took it.</summary>
    public bool TrySideHit(Int2 coord)
    {
        if (inventory.Item.FindItem(coord)?.Item is not { AcceptSideHit: true } item
            || inventory.Item.FindItemAddOn(coord) is { ItemAddOn.BlockSideHit: true })
            return false;

        if (item.ItemType != ItemType.Cookie)
            throw new ArgumentOutOfRangeException(nameof(coord), item.ItemType, "No side-hit rule for this item.");

        cookie.Handle(coord);
        return true;
    }
}
