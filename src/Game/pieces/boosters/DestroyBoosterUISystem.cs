using Pebblemoor.Board.Config;
using Pebblemoor.Board.States;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Pieces.Boosters;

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

    /// <summary>Puts the booster back, unless the hand is already swapping or a lesson needs it.</summary>
    public void Cancel()
    {
        if (levelStates.CurrentState != GameState.Swap && !tutorialData.IsInProgress)
            Operate();
    }
}
