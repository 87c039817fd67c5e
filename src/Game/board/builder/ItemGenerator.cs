/*
 * Makes items for the start of the level and during play, and keeps three things in step: the
 * record in the inventory, its view, and the per-region layer and item counts in targetData. The
 * public methods lead to Create, which registers the item, then its add-on, and then counts. Items
 * out of a portal go straight to Register and RegisterAddOn, which count nothing. An add-on is
 * stored under its item's index, so the item must be in the inventory first.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Gravity;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Animation;
using Pebblemoor.Pieces.Framework;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.Builder;

/// <summary>Creates every item of the level: record, view and tallies.</summary>
public sealed class ItemGenerator(
    Items items,
    LevelModel levelModel,
    LevelData levelData,
    Inventory inventory,
    TargetData targetData,
    ItemSpawner.Factory itemFactory,
    ItemAddOnSpawner.Factory addOnFactory,
    ItemCreationController.Factory itemCreationEffectFactory)
{
    /// <summary>
    /// Only goes up, so an index is not handed out twice, even when the item it was drawn for could
    /// not be registered.
    /// </summary>
    private int _itemCounter;

    /// <summary>Places exactly the designed items; nothing is filled in and no match is broken up.</summary>
    public void GenerateInitialItems()
    {
        // The colours are mapped once for the whole board, so beads that share a colour in the
        // design still share one after a shuffle. A designed bead whose colour is missing from
        // LevelBeadsColor has no entry, and the lookup throws.
        var colors = MapColors();
        foreach (var cell in levelModel.Slots)
        {
            if (cell.Item is not { } item)
                continue;
            GenerateItem(item.IsBead ? items.GetItemByColor(colors[item.BeadColor]) : item, cell.Coord, itemAddOn: cell.ItemAddOn);
            if (item.ItemType == ItemType.DropDown)
                Tally(targetData.RegionIndexToAvailableDropDownItemsCount, cell.Coord, 1);
        }
    }

    public int GetNewItemIndex() => _itemCounter++;

    /// <summary>Creates an item on the board, under the next index unless one was drawn for it.</summary>
    public void GenerateItem(
        Item item, Int2 coord, int itemIndex = ItemInventory.NoItem, ItemAddOn? itemAddOn = null, int itemAddOnLayer = 0)
    {
        var data = new ItemData(itemIndex == ItemInventory.NoItem ? GetNewItemIndex() : itemIndex, coord, item);
        Create(data, isTemporary: false, itemAddOn, itemAddOnLayer);
    }

    /// <summary>Sets down the item that comes out of a portal, as worn as it went in; the tallies count it already.</summary>
    public void GenerateTeleportedItem(ItemGravityData item, Int2 coord)
    {
        // Avoids Create and GenerateItemAddOn because they would count the layers again: a cookie
        // coming out with 2 layers would add 2 to its region. The old index is kept, and the
        // add-on follows only if the item was accepted.
        var data = new ItemData(item.ItemIndex, coord, item.ItemType) { Layer = item.Layer };
        if (Register(data, isTemporary: false) && item.ItemAddOn is { } addOn)
            RegisterAddOn(item.ItemIndex, addOn, item.ItemAddOnLayer);
    }

    public void GenerateBeadItem(Int2 coord, ItemAddOn? itemAddOn = null) =>
        GenerateItem(items.GetItemByColor(Utils.Random(levelModel.LevelBeadsColor)), coord, itemAddOn: itemAddOn);

    /// <summary>Shows an item on a cell without occupying its slot, and gives its index.</summary>
    public int GenerateTemporaryItem(Item item, Int2 coord, ItemAddOn? itemAddOn = null)
    {
        // The index comes from the same counter as those of lasting items; the isTemporary flag
        // handed on to the inventory is what sets this item apart.
        var data = new ItemData(GetNewItemIndex(), coord, item);
        Create(data, isTemporary: true, itemAddOn, 0);
        return data.Index;
    }

    public void ReplaceItem(Item item, Int2 coord, ItemAddOn? itemAddOn = null, int itemAddOnLayer = 0)
    {
        // The add-on is found through the cell, so it must be dealt with before the item's data is
        // removed. Only the layers on its record now are taken off the region: ice worn down to 1
        // lowers the count by 1, whatever the design gave it.
        if (inventory.Item.FindItemAddOn(coord) is { } ice)
        {
            Tally(targetData.RegionIndexToAllIcesLayers, coord, -ice.Layer);
            inventory.Item.DestroyObjectAndRemoveItemAddOnData(ice.Index);
        }

        // The old item leaves before the new one is added, and NoItem makes the newcomer draw a
        // fresh index instead of inheriting the old one.
        inventory.Item.DestroyObjectAndRemoveItemData(coord);
        GenerateItem(item, coord, ItemInventory.NoItem, itemAddOn, itemAddOnLayer);
    }

    public void ReplaceItemWithEffect(Item item, Int2 coord, ItemAddOn? itemAddOn = null, int itemAddOnLayer = 0)
    {
        ReplaceItem(item, coord, itemAddOn, itemAddOnLayer);
        itemCreationEffectFactory.Create(coord);
    }

    /// <summary>Puts an add-on on an item; a layer of 0 stands for the design's own.</summary>
    public void GenerateItemAddOn(int itemIndex, ItemAddOn itemAddOn, int itemAddOnLayer = 0)
    {
        // Counts only an add-on that the inventory accepted. The region is found from the item's
        // coordinate, so the item must be registered already.
        if (RegisterAddOn(itemIndex, itemAddOn, itemAddOnLayer))
            Tally(targetData.RegionIndexToAllIcesLayers, inventory.Item.GetItemCoord(itemIndex), itemAddOn.Layer);
    }

    /// <summary>
    /// An item that fails to register stops here, so neither its add-on nor its layers reach the
    /// counts.
    /// </summary>
    private void Create(ItemData data, bool isTemporary, ItemAddOn? addOn, int addOnLayer)
    {
        if (!Register(data, isTemporary))
            return;
        if (addOn is not null)
            GenerateItemAddOn(data.Index, addOn, addOnLayer);
        if (data.Item.ItemType == ItemType.Cookie)
            Tally(targetData.RegionIndexToAllCookiesLayers, data.InitialCoord, data.Layer);
    }

    private bool Register(ItemData data, bool isTemporary)
    {
        // The view gets a second try before the item is given up.
        if ((TrySpawn(data) ?? TrySpawn(data)) is not { } spawner)
            return false;

        // The record has its view before the inventory receives it. If the inventory refuses the
        // item, the spawner is disposed so that no view stays behind without a record.
        data.Facade = spawner.GetItemFacade();
        if (inventory.Item.AddItem(data.InitialCoord, data.Index, data, isTemporary))
            return true;
        spawner.Dispose();
        return false;
    }

    /// <summary>
    /// A failure is logged and becomes null, which lets Register try again; two failures leave two
    /// log entries. An ArgumentOutOfRangeException is not caught, so it reaches the caller without
    /// a second try.
    /// </summary>
    private ItemSpawner? TrySpawn(ItemData data)
    {
        try
        {
            return itemFactory.Create(data);
        }
        catch (Exception exception) when (exception is not ArgumentOutOfRangeException)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private bool RegisterAddOn(int itemIndex, ItemAddOn addOn, int layer)
    {
        // A layer of 0 falls back to the design: with a designed 2, passing 0 gives 2 and passing
        // 1 gives 1. Unlike in Register, the view is made only after the inventory accepts the
        // record, so a refusal has nothing to dispose.
        var data = new ItemAddOnData(itemIndex, addOn, layer != 0 ? layer : addOn.Layer);
        if (!inventory.Item.AddItemAddOn(itemIndex, data))
            return false;
        inventory.Item.GetItem(itemIndex).HasAddOn = true;
        data.Facade = addOnFactory.Create(data).GetItemAddOnFacade();
        return true;
    }

    /// <summary>
    /// Pairs each level colour with one of the same colours, using each once. When shuffling three
    /// colours, the first may draw the third, the second the first, and the last then gets the
    /// second; a colour may also draw itself. One colour leaves the list per step, so there is
    /// always one left to draw. A colour listed twice would make Add throw.
    /// </summary>
    private Dictionary<BeadColor, BeadColor> MapColors()
    {
        var left = levelModel.LevelBeadsColor.ToList();
        var map = new Dictionary<BeadColor, BeadColor>();
        foreach (var color in levelModel.LevelBeadsColor)
        {
            map.Add(color, levelModel.ShuffleColors ? Utils.Random(left) : color);
            left.Remove(map[color]);
        }

        return map;
    }

    private void Tally(Dictionary<int, int> tally, Int2 coord, int amount) => levelData.AddToRegionOf(coord, tally, amount);
}
