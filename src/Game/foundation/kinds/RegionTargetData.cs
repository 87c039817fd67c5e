namespace Pebblemoor.Foundation.Kinds;

/// <summary>One goal: so many of a kind.</summary>
public sealed record RegionTargetData(TargetItem Type, int Count)
{
    /// <summary>For a drop-down goal, how many drop-downs may be in the region at once.</summary>
    public int MaxConcurrentDropDowns { get; init; }
}
