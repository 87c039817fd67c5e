/*
 * Reports the level's start and opens the goals screen, but picks no next state until Dispose
 * runs. A tutorial takes precedence, then a pending head start, then plain waiting. Only the last
 * route precomputes matches here, because NextTutorialStepState and InitialPowerUpsState do so
 * themselves.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Rules.Detection;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Board.States.Start;

/// <summary>Holds the level behind the screen of its goals; that screen leaves this state when it closes, and so starts play.</summary>
public sealed class WaitForStartState(
    CoreGameStateManager stateManager,
    CoreSceneStateManager screens,
    MatchDetectionSystem matchDetectionSystem,
    LevelModel levelModel,
    HeadStart headStart,
    AnalyticsEventEmitter analytics) : LevelStateBase
{
    public override void Initialize()
    {
        analytics.CoreProgress.Start(levelModel);
        screens.ChangeState(CoreSceneState.LevelTarget);
    }

    public override void Dispose()
    {
        if (levelModel.HasTutorial)
        {
            stateManager.ChangeState(GameState.InitializeTutorial);
        }
        else if (headStart.IsPending)
        {
            stateManager.ChangeState(GameState.InitialPowerUps);
        }
        else
        {
            matchDetectionSystem.PreCompute();
            stateManager.ChangeState(GameState.Waiting);
        }
    }
}
