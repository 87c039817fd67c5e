using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Strategies;

namespace Pebblemoor.Rules.Goals;

/// <summary>Books a piece that is hit against the goals, and plays its end accordingly.</summary>
public sealed class GoalCollector(TargetData targetData, LevelData levelData)
{
    /// <summary>Counts a unit of the kind, if that is an open goal, and shows the new number at once.</summary>
    public void Count(TargetItem kind)
    {
        if (!targetData.IsTargetItem(kind))
            return;

        targetData.DecrementRemainedTargetItem(kind);
        targetData.UpdateTargetItemsTextViewCount(kind);
    }

    /// <summary>Ends a piece where it stands.</summary>
    public void CollectInPlace(TargetItem kind, IHitStrategy hit, ITargetHitStrategy targetHit)
    {
        if (targetData.IsTargetItem(kind))
            targetHit.TargetHit();
        else
            hit.Hit();

        Count(kind);
    }

    /// <summary>Ends a piece that flies to its goal: it counts now, for the move's check to see, and shows on arrival.</summary>
    public void CollectInFlight(TargetItem kind, IHitStrategy hit, ITargetHitStrategy targetHit)
    {
        if (!targetData.IsTargetItem(kind))
        {
            hit.Hit();
            return;
        }

        targetData.DecrementRemainedTargetItem(kind);
        targetHit.TargetHit(() => targetData.UpdateTargetItemsTextViewCount(kind));
    }

    /// <summary>Takes a layer off the current region's total of a kind, by which rockets choose their aim.</summary>
    public void CountLayer(Func<TargetData, Dictionary<int, int>> totalsOf)
    {
        var totals = totalsOf(targetData);
        totals[levelData.CurrentRegion] = totals.GetValueOrDefault(levelData.CurrentRegion) - 1;
    }
}
