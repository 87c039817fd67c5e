/*
 * Spreads a surprise box's contents over free beads of the current region. Scatter draws a random
 * target for each content, PlanSpawn turns the content into a delayed spawn, and Shoot sends a
 * shot that runs it on landing. Each shot in flight holds one count in HitStateCallbacksCount, and
 * the spawn methods look at their cell again because the board can change meanwhile.
 */
using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.Obstacles.Surprise;

/// <summary>Scatters what a surprise box holds over the region's free beads, keeping the Hit state open until all has landed.</summary>
public sealed class SurpriseBoxContents(
    Inventory inventory,
    LevelData levelData,
    GamePlayData gamePlayData,
    Items items,
    RemainedMoveEffectController.Factory shotFactory,
    Lazy<TargetData> targetData,
    Lazy<ItemGenerator> itemGenerator,
    Lazy<StaticItemGenerator> staticItemGenerator)
{
    private const int UsualIceChunk = 4;

    public void Scatter(Int2 boxCoord, Vector2 from)
    {
        // FindAll builds a new list, so striking out used targets below leaves the region's own
        // coordinates alone.
        var free = levelData.GetCurrentRegionSlotsCoord().FindAll(coord => inventory.Slot.HasSlot(coord) && inventory.HasFreeBead(coord));
        foreach (var content in inventory.StaticItem.SurpriseBoxesContents[boxCoord])
        {
            // Contents beyond the number of free beads are dropped: five contents and three free
            // cells give three shots.
            if (free.Count == 0)
                return;

            var target = free.Random();
            free.Remove(target);
            Shoot(from, target, PlanSpawn(content, target, free));
        }
    }

    /// <summary>
    /// A count of 0 stands for the usual 4 cells, the middle and up to 3 free neighbours; a count
    /// of 2 takes one neighbour. Too few free neighbours make a smaller chunk.
    /// </summary>
    private static List<Int2> IceChunk(Int2 middle, int count, List<Int2> free) =>
        [middle, .. SideUtil.AllSides.Select(side => middle + side).Where(free.Contains).Take((count == 0 ? UsualIceChunk : count) - 1)];

    private Action PlanSpawn(EntityData content, Int2 target, List<Int2> free)
    {
        switch (content)
        {
            case { EntityType: EntityType.StaticItem, StaticItemType: StaticItemType.Chain }:
                return () => SpawnChain(items.GetStaticItemByType(StaticItemType.Chain, content.Layer), target);
            case { EntityType: EntityType.Item, ItemType: ItemType.ExplosiveItem or ItemType.DropDown or ItemType.Cookie }:
                return () => SpawnItem(items.GetItemByType(content.ItemType, content.ExplosiveItemType), target);
            case { EntityType: EntityType.ItemAddOn, ItemAddOnType: ItemAddOnType.Ice }:
                var chunk = IceChunk(target, content.Count, free);
                return () => chunk.ForEach(coord => SpawnIce(items.GetItemAddOnByType(ItemAddOnType.Ice, content.Layer), coord));
            default:
                // Thrown while planning, before Shoot has raised the count, so an unknown content
                // leaves no count behind.
                throw new ArgumentOutOfRangeException(nameof(content), content, null);
        }
    }

    private void Shoot(Vector2 from, Int2 target, Action spawn)
    {
        gamePlayData.HitStateCallbacksCount.Value++;
        shotFactory.Create(from, target, () =>
        {
            Log.Guard(spawn);
            gamePlayData.HitStateCallbacksCount.Value--;
        });
    }

    // A shot flies for a second, in which another box or a maker may fill its cell; each spawn looks at the cell again.
    private void SpawnChain(StaticItem chain, Int2 coord)
    {
        if (!inventory.Slot.IsLocked(coord))
            staticItemGenerator.Value.GenerateStaticItem(chain, coord);
    }

    private void SpawnItem(Item item, Int2 coord)
    {
        // An empty cell passes, since the pattern only matches an item that is not a bead.
        if (inventory.Slot.IsLocked(coord) || inventory.Item.FindItem(coord) is { Item.IsBead: false })
            return;

        itemGenerator.Value.ReplaceItem(item, coord);
        // Counted only after the item is placed, so a shot that found its cell taken adds no
        // drop-down.
        if (item.ItemType == ItemType.DropDown)
            targetData.Value.AddDropDown();
    }

    private void SpawnIce(ItemAddOn ice, Int2 coord)
    {
        if (inventory.Item.FindItem(coord) is { HasAddOn: false } item)
            itemGenerator.Value.GenerateItemAddOn(item.Index, ice, ice.Layer);
    }
}
