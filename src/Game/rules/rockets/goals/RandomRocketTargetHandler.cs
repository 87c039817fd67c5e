using Pebblemoor.Board.Grid;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Rules.Rockets.Goals;

/// <summary>Serves a rocket that has no goal to aim at: each obstacle once a move, and then any cell that holds something.</summary>
public sealed class RandomRocketTargetHandler(TargetData targetData, RocketTargets targets) : IRocketTargetHandler
{
    public Int2 GetTargetSlot(TargetItem targetItem)
    {
        var obstacles = targetData.AvailableStaticItemsForRocket;
        if (obstacles.Count == 0)
            return targets.GetRandomOccupiedSlot();
        return obstacles.TakeRandom();
    }

    public int GetTargetCount(TargetItem targetItem) => 0;
}
