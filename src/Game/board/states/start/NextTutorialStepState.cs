/*
 * Reports the current step, precomputes the matches, and then either shows another step or closes
 * the tutorial. A finished tutorial is recorded in the saved data and leads to the pending
 * power-ups if there are any, otherwise to Waiting.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Tutorial;
using Pebblemoor.Rules.Detection;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Board.States.Start;

/// <summary>Shows the tutorial's next step, or ends the tutorial.</summary>
public sealed class NextTutorialStepState(
    CoreGameStateManager stateManager,
    MatchDetectionSystem matchDetectionSystem,
    TutorialSystem tutorialSystem,
    TutorialData tutorialData,
    LevelModel levelModel,
    HeadStart headStart,
    PreferencesManager preferencesManager,
    AnalyticsEventEmitter analytics) : LevelStateBase
{
    public override void Initialize()
    {
        analytics.Tutorial.EmitCoreTutorial(levelModel.LevelNumber, tutorialData.CurrentTutorialStep);
        matchDetectionSystem.PreCompute();
        if (tutorialData.HasNextStep())
        {
            // Must be lowered before Waiting is entered: that state sends a tutorial in progress
            // whose step is done straight back here.
            tutorialData.IsCurrentStepDone = false;
            tutorialSystem.Operate();
            stateManager.ChangeState(GameState.Waiting);
            return;
        }

        preferencesManager.CoreGameData.TutorialLevelNumber = levelModel.LevelNumber;
        tutorialData.IsTutorialFinished = true;
        tutorialData.IsCurrentStepDone = true;
        stateManager.ChangeState(headStart.IsPending ? GameState.InitialPowerUps : GameState.Waiting);
    }
}
