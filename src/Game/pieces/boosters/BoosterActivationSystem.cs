namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Arms the chosen booster: the HUD steps behind the board and dims.</summary>
public sealed class BoosterActivationSystem(
    Lazy<CoreSceneCanvasController> canvas,
    CoreGameStateManager levelStates,
    BoosterData boosterData,
    TutorialData tutorialData,
    DestroyTutorialStepSystem destroyTutorialStepSystem,
    GeneralConfig config) : ISystem
{
    public void Operate(Action? callback = null)
    {
        canvas.Value.Boosters.Raise(boosterData.ActiveBooster);
        canvas.Value.Sorting = config.UnderBoardUISortingLayer;
        boosterData.IsBoosterActive = true;
        if (!tutorialData.IsInProgress)
            return;
        destroyTutorialStepSystem.Operate();
        levelStates.ChangeState(GameState.NextTutorialStep);
    }
}
