using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Aims at boxes, and weighs them by their layers.</summary>
public sealed class BoxRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    public override int GetTargetCount(TargetItem targetItem) => Targets.Layers(data => data.RegionIndexToAllBoxesLayers);

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Obstacles(StaticItemType.Box);
}

/// <summary>Aims at chains, and weighs them by their layers.</summary>
public sealed class ChainRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    public override int GetTargetCount(TargetItem targetItem) => Targets.Layers(data => data.RegionIndexToAllChainsLayers);

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Obstacles(StaticItemType.Chain);
}

/// <summary>Aims at baskets.</summary>
public sealed class AppleBasketRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Obstacles(StaticItemType.AppleBasket);
}

/// <summary>Aims at suds.</summary>
public sealed class SudsRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Obstacles(StaticItemType.Suds);
}

/// <summary>Aims at statues, which weigh much because only blasts harm them.</summary>
public sealed class StatueRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    private const int Weight = 8;

    public override int GetTargetCount(TargetItem targetItem) => Targets.Remaining(targetItem) * Weight;

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Obstacles(StaticItemType.Statue);
}

/// <summary>Aims at hotdog makers, and weighs them by the hits that their hotdogs take.</summary>
public sealed class HotdogMakerRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    private const int HitsPerHotdog = 4;

    public override int GetTargetCount(TargetItem targetItem) => HitsPerHotdog * Targets.HotdogMakers.Sum(maker => maker.Iterations);

    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.HotdogMakers.Select(maker => maker.MainCoord);
}
