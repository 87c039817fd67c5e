namespace Pebblemoor.CoreGame.Rules;

/// <summary>The goal counters of the level in play.</summary>
public sealed class TargetData
{
    public Dictionary<int, OrderedMap<TargetItem, int>> RegionsRemainedTargetItems { get; } = [];

    public OrderedMap<TargetItem, int> LevelRemainedTargetItems { get; } = [];

    public OrderedMap<TargetItem, int> NonRegionSpecificRemainedTargetItems { get; } = [];

    public Dictionary<TargetItem, ReactiveProperty<int>> RemainedTargetItemsTextView { get; } = [];

    public Dictionary<TargetItem, Node> TargetItemIconTransform { get; } = [];

    public OrderedMap<TargetItem, int> TargetItemToCountInAFrameForRocket { get; set; } = [];

    public List<Int2> AvailableStaticItemsForRocket { get; } = [];

    public List<Int2> DropDownRelatedCoordsForRocket { get; } = [];

    public List<Int2> DropDownRelatedCoordsWithStaticItemForRocket { get; } = [];

    public Dictionary<int, int> RegionIndexToAllJelliesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllBoxesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllChainsLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllCookiesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToAllIcesLayers { get; } = [];

    public Dictionary<int, int> RegionIndexToMaxConcurrentDropDowns { get; } = [];

    public Dictionary<int, int> RegionIndexToAvailableDropDownItemsCount { get; } = [];

    public bool IsAllTargetsReached { get; set; }

    public bool IsEncouragementDoneInCurrentMove { get; set; }

    public int CurrentMoveReachedTargetsCount { get; set; }

    public int CurrentMoveReachedDropDownTargetsCount { get; set; }

    public int AvailableDropDownItemsCount { get; set; }

    public OrderedMap<TargetItem, int> GetRegionRemainedTargetData() => throw new NotImplementedException();

    public OrderedMap<TargetItem, int> GetRegionAndNonRegionSpecificRemainedTargetData() => [];

    public bool IsTargetItem(TargetItem targetItem) => throw new NotImplementedException();

    public void DecrementRemainedTargetItem(TargetItem targetItem, Int2? coord = null) => throw new NotImplementedException();

    public void UpdateTargetItemsTextViewCount(TargetItem targetItem) => throw new NotImplementedException();

    public (TargetItem Kind, int Units) GetExplosiveItemTarget(ExplosiveItemType type) => throw new NotImplementedException();

    public int GetTargetDataInAFrameForRocket(TargetItem targetItem) => throw new NotImplementedException();

    public void SetTargetDataInAFrameForRocket(TargetItem targetItem, int value) => throw new NotImplementedException();
}
