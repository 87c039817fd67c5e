using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Model;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Rainbows;

/// <summary>Chooses a rainbow's colour and the beads that it takes.</summary>
public sealed class RainbowColorPicker(LevelModel levelModel, LevelData levelData, Inventory inventory, InteractionData interactionData)
{
    /// <summary>The colour of the bead last swapped, or else any colour, that has an unlocked bead here; None when none has.</summary>
    public BeadColor GetRelatedBeadColor()
    {
        var untried = levelModel.LevelBeadsColor.ToList();
        var color = ColorOf(interactionData.DragDestinationItem) ?? ColorOf(interactionData.DragOriginItem) ?? Utils.Random(untried);
        while (!HasUnlockedBead(color))
        {
            untried.Remove(color);
            if (untried.Count == 0)
                return BeadColor.None;
            color = Utils.Random(untried);
        }

        return color;
    }

    /// <summary>The region's beads of a colour, locked or not, that nothing hides from a rainbow. None stands for any one colour.</summary>
    public List<Int2> FindBeadsWithTheColor(BeadColor color)
    {
        if (color == BeadColor.None)
            color = Utils.Random(levelModel.LevelBeadsColor);
        return levelData.GetCurrentRegionSlotsCoord().FindAll(cell =>
            ColorOf(inventory.Item.FindItem(cell)) == color
            && inventory.Item.FindItemAddOn(cell) is not { ItemAddOn.BlockParentItemForRainbowSimpleHit: true }
            && inventory.StaticItem.FindStaticItem(cell) is not { StaticItem.BlockMatching: true });
    }

    private static BeadColor? ColorOf(ItemData? item) => item is { Item.IsBead: true } ? item.Item.BeadColor : null;

    private bool HasUnlockedBead(BeadColor color) =>
        levelData.GetCurrentRegionSlotsCoord().Select(inventory.Slot.GetSlot).Any(slot => slot.BeadColor == color && !slot.IsLocked);
}
