namespace Pebblemoor.CoreGame.Pieces;

/// <summary>Disarms the booster, used or not, and brings the HUD back.</summary>
public sealed class DestroyBoosterUISystem(
    Lazy<CoreSceneCanvasController> canvas,
    CoreGameStateManager levelStates,
    BoosterData boosterData,
    TutorialData tutorialData,
    GeneralConfig config) : ISystem
{
    public void Operate(Action? callback = null)
    {
        if (!boosterData.IsBoosterActive)
            return;
        canvas.Value.Boosters.Lower(boosterData.ActiveBooster);
        canvas.Value.Sorting = config.InGameUISortingLayer;
        boosterData.Reset();
    }

    /// <summary>The player's wish to put the booster back. It is too late once the hand is swapping, and a lesson cannot do without it.</summary>
    public void Cancel()
    {
        if (levelStates.CurrentState != GameState.Swap && !tutorialData.IsInProgress)
            Operate();
    }
}
