using Pebblemoor.Board.Outcome;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Rules.Detection;
using Pebblemoor.Rules.Goals;

namespace Pebblemoor.Board.States.End;

/// <summary>The moves have run out; extra moves lead back to play.</summary>
public sealed class LoseState(
    CoreSceneStateManager screens,
    CoreLevelAnalyticsData analyticsData,
    TargetData targetData,
    MatchDetectionSystem matchDetectionSystem) : LevelStateBase
{
    public override void Initialize()
    {
        analyticsData.IsInTheMiddleOfLevel = false;
        analyticsData.RemainedTargets = targetData.LevelRemainedTargetItems;
        screens.ChangeState(CoreSceneState.LosePopup);
    }

    // Bought moves come with explosive items in place of beads, which the hints must know of.
    public override void Dispose() => matchDetectionSystem.PreCompute();
}
