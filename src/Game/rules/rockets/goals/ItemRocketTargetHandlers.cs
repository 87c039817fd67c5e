using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Aims at the beads of the goal's colour.</summary>
public sealed class BeadRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) =>
        Targets.ItemCells(item => item.Item.BeadColor == TargetHelper.GetBeadColorFromTargetItem(goal));
}

/// <summary>Aims at cherries, and weighs them together with the jelly.</summary>
public sealed class CherryRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    public override int GetTargetCount(TargetItem targetItem) =>
        Targets.Layers(data => data.RegionIndexToAllJelliesLayers) + Targets.RemainingInRegion(targetItem);

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.ItemCells(ItemType.Cherry);
}

/// <summary>Aims at cookies, and weighs them by their layers.</summary>
public sealed class CookieRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    public override int GetTargetCount(TargetItem targetItem) => Targets.Layers(data => data.RegionIndexToAllCookiesLayers);

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.ItemCells(ItemType.Cookie);
}

/// <summary>Aims at pistachios.</summary>
public sealed class PistachioRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.ItemCells(ItemType.Pistachio);
}

/// <summary>Aims at frozen items, and weighs the ice by its layers.</summary>
public sealed class IceRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    public override int GetTargetCount(TargetItem targetItem) => Targets.Layers(data => data.RegionIndexToAllIcesLayers);

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.ItemCells(item => item.HasAddOn);
}
