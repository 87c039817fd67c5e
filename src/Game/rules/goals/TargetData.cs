using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Encouragement;
using R3;

namespace Pebblemoor.Rules.Goals;

/// <summary>The goal counters of the level in play; a kind of goal belongs to regions or to the whole level, never to both.</summary>
public sealed class TargetData(LevelData levelData, EncouragementSystem encouragementSystem)
{
    private const int TargetsForPraise = 10;
    private const int DropDownsForPraise = 2;

    public Dictionary<int, OrderedMap<TargetItem, int>> RegionsRemainedTargetItems { get; } = [];

    /// <summary>What is left of each kind over all regions, or of its level-wide goal.</summary>
    public OrderedMap<TargetItem, int> LevelRemainedTargetItems { get; } = [];

    public OrderedMap<TargetItem, int> NonRegionSpecificRemainedTargetItems { get; } = [];

    /// <summary>What each goal's icon shows; it lags behind while a collected piece flies there.</summary>
    public Dictionary<TargetItem, ReactiveProperty<int>> RemainedTargetItemsTextView { get; } = [];

    public Dictionary<TargetItem, Node> TargetItemIconTransform { get; } = [];

    /// <summary>How many more rockets of this move may aim at each goal.</summary>
    public OrderedMap<TargetItem, int> TargetItemToCountInAFrameForRocket { get; private set; } = [];

    /// <summary>The obstacles of the current region when the move began.</summary>
    public List<Int2> AvailableStaticItemsForRocket { get; } = [];

    /// <summary>The cells through which the region's drop-downs have yet to fall.</summary>
    public List<Int2> DropDownRelatedCoordsForRocket { get; } = [];

    public List<Int2> DropDownRelatedCoordsWithStaticItemForRocket { get; } = [];

    public Dictionary<int, int> RegionIndexToAllJelliesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllBoxesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllChainsLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllCookiesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllIcesLayers { get; } = [];

    public Dictionary<TargetItem, bool> IsTargetItemRegionSpecific { get; } = [];

    public Dictionary<int, int> RegionIndexToMaxConcurrentDropDowns { get; } = [];

    public Dictionary<int, int> RegionIndexToAvailableDropDownItemsCount { get; } = [];

    /// <summary>The last region's own goals have been reached.</summary>
    public bool IsAllRegionsTargetsReached { get; set; }

    /// <summary>The level-wide goals have been reached as well, so the level is won.</summary>
    public bool IsAllTargetsReached { get; set; }

    public bool IsEncouragementDoneInCurrentMove { get; set; }

    public int CurrentMoveReachedTargetsCount { get; set; }

    public int CurrentMoveReachedDropDownTargetsCount { get; set; }

    /// <summary>The drop-downs on the board of the current region; only a region that has an entry keeps count.</summary>
    public int AvailableDropDownItemsCount
    {
        get => RegionIndexToAvailableDropDownItemsCount.GetValueOrDefault(levelData.CurrentRegion);
        set
        {
            if (RegionIndexToAvailableDropDownItemsCount.ContainsKey(levelData.CurrentRegion))
                RegionIndexToAvailableDropDownItemsCount[levelData.CurrentRegion] = value;
        }
    }

    /// <summary>Counts a drop-down that has come onto the board during play, in a region that may have had none so far.</summary>
    public void AddDropDown() => RegionIndexToAvailableDropDownItemsCount[levelData.CurrentRegion] = AvailableDropDownItemsCount + 1;

    public OrderedMap<TargetItem, int> GetRegionRemainedTargetData() => RegionsRemainedTargetItems[levelData.CurrentRegion];

    /// <summary>A new map of the goals that count here, reached ones included: the current region's, then the level-wide ones.</summary>
    public OrderedMap<TargetItem, int> GetRegionAndNonRegionSpecificRemainedTargetData() =>
        new(GetRegionRemainedTargetData().Concat(NonRegionSpecificRemainedTargetItems));

    /// <summary>Whether the kind is a goal that counts here and has not been reached.</summary>
    public bool IsTargetItem(TargetItem targetItem) => TableOf(targetItem).GetValueOrDefault(targetItem) > 0;

    /// <summary>Whether the kind is a goal that counts here, reached or not.</summary>
    public bool HasTargetItem(TargetItem targetItem) => TableOf(targetItem).ContainsKey(targetItem);

    /// <summary>Counts one unit of a goal that is open here. The icon is the caller's business.</summary>
    public void DecrementRemainedTargetItem(TargetItem targetItem)
    {
        if (!IsTargetItem(targetItem))
            return;

        TableOf(targetItem)[targetItem]--;
        LevelRemainedTargetItems[targetItem]--;
        CurrentMoveReachedTargetsCount++;
        if (targetItem == TargetItem.DropDownDoughnut)
            CurrentMoveReachedDropDownTargetsCount++;

        if (!IsEncouragementDoneInCurrentMove
            && (CurrentMoveReachedTargetsCount >= TargetsForPraise || CurrentMoveReachedDropDownTargetsCount >= DropDownsForPraise))
        {
            IsEncouragementDoneInCurrentMove = true;
            encouragementSystem.Operate(Int2.invalid, EncourageType.WellDone);
        }
    }

    /// <summary>Adds one unit to a goal that counts here, be it the region's or a level-wide one.</summary>
    public void IncrementRegionTargetItem(TargetItem targetItem)
    {
        TableOf(targetItem)[targetItem]++;
        LevelRemainedTargetItems[targetItem]++;
        UpdateTargetItemsTextViewCount(targetItem);
    }

    public void UpdateTargetItemsTextViewCount(TargetItem targetItem) =>
        RemainedTargetItemsTextView[targetItem].Value = LevelRemainedTargetItems[targetItem];

    /// <summary>The one goal that firing an explosive item counts for: the first related one, even if it has been reached.</summary>
    public (TargetItem Kind, int Units) GetExplosiveItemTarget(ExplosiveItemType type)
    {
        var related = GetExplosiveItemsRelatedTargets(type);
        var kind = GetRegionAndNonRegionSpecificRemainedTargetData().Keys.FirstOrDefault(related.ContainsKey, TargetItem.None);
        return (kind, related.GetValueOrDefault(kind));
    }

    /// <summary>The goals that firing a kind can count for, each with its units.</summary>
    public static OrderedMap<TargetItem, int> GetExplosiveItemsRelatedTargets(ExplosiveItemType type) =>
        ExplosiveItemTargetData.WorthOf(type);

    public int GetTargetDataInAFrameForRocket(TargetItem targetItem) =>
        TargetItemToCountInAFrameForRocket.GetValueOrDefault(BudgetOf(targetItem));

    public void SetTargetDataInAFrameForRocket(TargetItem targetItem, int value) =>
        TargetItemToCountInAFrameForRocket[BudgetOf(targetItem)] = value;

    public void SetTargetDataInAFrameForRocket(OrderedMap<TargetItem, int> budget) => TargetItemToCountInAFrameForRocket = budget;

    private static TargetItem BudgetOf(TargetItem targetItem) =>
        targetItem == TargetItem.HotdogMaker ? TargetItem.DropDownDoughnut : targetItem;

    private OrderedMap<TargetItem, int> TableOf(TargetItem targetItem) =>
        IsTargetItemRegionSpecific.GetValueOrDefault(targetItem) ? GetRegionRemainedTargetData() : NonRegionSpecificRemainedTargetItems;
}
