/*
 * Compares what is left of the goals with zero and picks the next state: RegionChange once the
 * current region has nothing left, the last region included, otherwise Waiting.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Grid;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;

namespace Pebblemoor.Rules.Goals;

/// <summary>Decides after a move whether the current region is done, and with the last region the level.</summary>
public sealed class TargetCheckingSystem(
    CoreGameStateManager stateManager,
    TargetData targetData,
    LevelData levelData,
    LevelModel levelModel) : ISystem
{
    public void Operate(Action? callback = null)
    {
        var isRegionDone = IsReached(targetData.GetRegionRemainedTargetData());
        // With three regions this holds only at CurrentRegion 2; earlier regions leave both flags
        // alone.
        if (isRegionDone && levelData.CurrentRegion + 1 == levelModel.Regions.Count)
        {
            targetData.IsAllRegionsTargetsReached = true;
            targetData.IsAllTargetsReached |= IsReached(targetData.NonRegionSpecificRemainedTargetItems);
        }

        stateManager.ChangeState(isRegionDone ? GameState.RegionChange : GameState.Waiting);
    }

    /// <summary>
    /// An empty map passes, so a level without level-wide goals needs only its regions.
    /// </summary>
    private static bool IsReached(OrderedMap<TargetItem, int> goals) => goals.Values.All(left => left == 0);
}
