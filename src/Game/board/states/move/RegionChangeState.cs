using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.Regions;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.States.Move;

/// <summary>Leads from a finished region to the next, or from the last one to the bonus phase.</summary>
public sealed class RegionChangeState(
    CoreGameStateManager stateManager,
    RegionChangerSystem regionChangerSystem,
    LevelModel levelModel,
    LevelData levelData,
    TargetData targetData,
    GamePlayData gamePlayData,
    LevelOutcome outcome) : LevelStateBase
{
    public override void Initialize()
    {
        var nextRegion = levelData.CurrentRegion + 1;
        if (nextRegion < levelModel.Regions.Count)
        {
            gamePlayData.IsGrowthDue = false;
            regionChangerSystem.Operate(nextRegion);
        }
        else
        {
            // A cascade can reach the last goal after the player has given up.
            stateManager.ChangeState(targetData.IsAllTargetsReached && !outcome.IsLost ? GameState.BonusTime : GameState.Waiting);
        }
    }
}
