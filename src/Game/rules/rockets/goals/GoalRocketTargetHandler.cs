using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Aims at any of the cells that serve a goal, each as likely as the next.</summary>
public abstract class GoalRocketTargetHandler(RocketTargets targets) : IRocketTargetHandler
{
    protected RocketTargets Targets => targets;

    public Int2 GetTargetSlot(TargetItem targetItem) =>
        GetCandidates(targetItem).ToList() is [_, ..] cells ? Utils.Random(cells) : Int2.invalid;

    public virtual int GetTargetCount(TargetItem targetItem) => targets.Remaining(targetItem);

    protected abstract IEnumerable<Int2> GetCandidates(TargetItem goal);
}
