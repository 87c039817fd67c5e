/*
 * Decides the next item for one generator cell. Initialize prepares the fixed first drops and the
 * weights, and must run before GetGeneratorItem is asked. The first drops come out in order; after
 * them a drop-down is tried if the table offers one, and otherwise a weighted draw picks an entry.
 * ItemOf turns an entry into a design, and TryTakeDropDown keeps the drop-downs within their
 * limits.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Design.Pieces;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Pieces.Generators;

/// <summary>Chooses what one generator cell drops next. The gravity planner asks it from its worker thread.</summary>
public sealed class GeneratorManager(
    GeneratorData generatorData,
    LevelModel levelModel,
    LevelData levelData,
    TargetData targetData,
    Items items,
    GeneratorController.Factory controllerFactory)
{
    private readonly Queue<GeneratorItem> _initialItems = [];
    private int _totalWeight;
    private bool _offersDropDowns;

    public GeneratorData GeneratorData => generatorData;

    /// <summary>The visible generator, if the cell has one.</summary>
    public GeneratorController? GeneratorController { get; private set; }

    /// <summary>
    /// Call it once: a second call would queue the first drops again and, for an explicit
    /// generator, create another view.
    /// </summary>
    public void Initialize()
    {
        _totalWeight = generatorData.GeneratorItems.Sum(entry => entry.Count);
        _offersDropDowns = generatorData.GeneratorItems.Exists(entry => entry.Item == ItemType.DropDown);
        if (generatorData.HasExplicitGenerator)
            GeneratorController = controllerFactory.Create(generatorData);

        // An entry with a count of 3 is queued three times in a row. Max turns a negative count
        // into none, as Repeat would throw on it.
        foreach (var drop in generatorData.InitialItems.SelectMany(entry => Enumerable.Repeat(entry, Math.Max(entry.Count, 0))))
            _initialItems.Enqueue(drop);
    }

    public Item GetGeneratorItem(int itemIndex)
    {
        if (_initialItems.TryDequeue(out var initial))
            return ItemOf(initial);
        if (generatorData.GeneratorItems.Count == 0)
            return RandomBead();

        // The drop-down goes ahead of the weights, whatever its own count. If it is refused, the
        // draw may still land on its entry, and ItemOf then falls back to a random bead.
        return _offersDropDowns && TryTakeDropDown() ? items.Doughnut : ItemOf(DrawEntry());
    }

    private GeneratorItem DrawEntry()
    {
        var table = generatorData.GeneratorItems;
        // Without a positive total there is nothing to weigh, so the entry is picked regardless of
        // counts.
        if (_totalWeight <= 0)
            return table.Random();

        var index = 0;
        // Each step takes off the count of an entry that was passed. With counts 2, 0 and 3, a
        // draw of 1 stops at the first entry; a draw of 3 becomes 1, passes the empty entry and
        // stops at the third.
        for (var draw = Dice.Rules.Next(_totalWeight); draw >= table[index].Count; index++)
            draw -= table[index].Count;

        return table[index];
    }

    /// <summary>
    /// No type at all counts as a bead, and a missing colour or explosive type means a random one.
    /// </summary>
    private Item ItemOf(GeneratorItem entry) => entry.Item switch
    {
        ItemType.None or ItemType.Bead => entry.BeadColor == BeadColor.None ? RandomBead() : items.GetItemByColor(entry.BeadColor),
        ItemType.ExplosiveItem when entry.explosiveItemType == ExplosiveItemType.None => items.ExplosiveItems.Random(),
        ItemType.ExplosiveItem => items.GetExplosiveItem(entry.explosiveItemType),
        ItemType.DropDown => TryTakeDropDown() ? items.Doughnut : RandomBead(),
        ItemType.Cookie => items.Cookie,
        ItemType.Pistachio => items.Pistachio,
        _ => throw new ArgumentOutOfRangeException(nameof(entry), entry.Item, null),
    };

    private Item RandomBead() => items.GetItemByColor(levelModel.LevelBeadsColor.Random());

    /// <summary>Counts one more drop-down, unless the board holds as many as the region allows or the goal still needs.</summary>
    private bool TryTakeDropDown()
    {
        // Without a limit for the region or a remaining doughnut goal there are no drop-downs.
        // Otherwise the smaller number rules: with 3 allowed, 1 needed and 1 on the board, the
        // answer is no.
        if (!targetData.RegionIndexToMaxConcurrentDropDowns.TryGetValue(levelData.CurrentRegion, out var most)
            || !targetData.GetRegionAndNonRegionSpecificRemainedTargetData().TryGetValue(TargetItem.DropDownDoughnut, out var needed)
            || targetData.AvailableDropDownItemsCount >= Math.Min(most, needed))
            return false;

        // It is counted when chosen, not when it lands, so the next request already sees it.
        targetData.AddDropDown();
        return true;
    }

    /// <summary>Makes the manager of a generator cell.</summary>
    public sealed class Factory(
        LevelModel levelModel,
        LevelData levelData,
        TargetData targetData,
        Items items,
        GeneratorController.Factory controllerFactory)
    {
        /// <summary>
        /// The new manager is not ready yet; its Initialize still has to be called.
        /// </summary>
        public GeneratorManager Create(GeneratorData data) => new(data, levelModel, levelData, targetData, items, controllerFactory);
    }
}
