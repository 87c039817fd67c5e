using Pebblemoor.Board.Builder;
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.Obstacles.Hotdogs;

/// <summary>Chooses where hotdogs land, and turns the items there into drop-downs.</summary>
public sealed class HotdogDelivery(
    Inventory inventory,
    LevelData levelData,
    GamePlayData gamePlayData,
    Items items,
    Lazy<TargetData> targetData,
    Lazy<ItemGenerator> itemGenerator)
{
    /// <summary>One of the maker's own cells, else the region's first proper one; null when no cell can take a hotdog.</summary>
    public SlotData? ChooseSlot(Int2 mainCoord)
    {
        var own = inventory.StaticItem.HotdogMakersData[mainCoord].SpawnCoords.Where(IsProper).ToList();
        var choices = own.Count > 0 ? [own.Random()] : levelData.GetCurrentRegionSlotsCoord().Where(IsProper);
        return choices.Select(inventory.Slot.GetSlot).FirstOrDefault();
    }

    public void Land(Int2 mainCoord, SlotData? aimedAt, Action? callback)
    {
        // Another maker's hotdog may have taken the cell during the flight.
        if ((aimedAt is not null && IsProper(aimedAt.Coord) ? aimedAt : ChooseSlot(mainCoord)) is { } slot)
        {
            itemGenerator.Value.ReplaceItem(items.Doughnut, slot.Coord);
            targetData.Value.AddDropDown();
        }

        callback?.Invoke();
        gamePlayData.HitStateCallbacksCount.Value--;
    }

    private bool IsProper(Int2 coord) =>
        inventory.Slot.HasSlot(coord)
        && inventory.Slot.GetSlot(coord) is { IsLocked: false, IsLandingSlot: false }
        && inventory.Item.FindItem(coord) switch
        {
            null => true,
            { HasAddOn: true } => false,
            { Item.ItemType: ItemType.ExplosiveItem } => !IsFiring(coord),
            var item => item.Item.IsBead,
        };

    private bool IsFiring(Int2 coord) =>
        gamePlayData.ExplosiveItemsToHit.ContainsKey(coord) || gamePlayData.AlreadyHitExplosiveItems.ContainsKey(coord);
}
