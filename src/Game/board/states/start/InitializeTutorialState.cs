using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Board.States.Start;

/// <summary>Starts the level's tutorial; the wait that follows shows its first step.</summary>
public sealed class InitializeTutorialState(CoreGameStateManager stateManager, TutorialData tutorialData) : LevelStateBase
{
    public override void Initialize()
    {
        tutorialData.HasTutorial = true;
        tutorialData.IsTutorialFinished = false;
        tutorialData.IsCurrentStepDone = true;
        tutorialData.CurrentTutorialStep = 0;
        stateManager.ChangeState(GameState.Waiting);
    }
}
