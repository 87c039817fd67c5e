using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Aims at the slots that have no carpet yet.</summary>
public sealed class CarpetRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Slots(slot => !slot.HasCarpet);
}

/// <summary>Aims at oil.</summary>
public sealed class OilRocketTargetHandler(RocketTargets targets) : GoalRocketTargetHandler(targets)
{
    protected override IEnumerable<Int2> GetCandidates(TargetItem goal) => Targets.Slots(slot => slot.HasOil);
}
