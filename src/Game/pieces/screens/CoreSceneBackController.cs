using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Pieces.Boosters;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Gives the back key its meaning on each of the level's screens.</summary>
public sealed class CoreSceneBackController(
    InputSystem input,
    GameBackController gameBackController,
    UIEventManager uiEventManager,
    CoreSceneStateManager screens,
    BoosterData boosterData,
    DestroyBoosterUISystem destroyBoosterUISystem) : Component
{
    // It only answers a key.
    protected override double SecondsUntilUpdate => double.PositiveInfinity;

    protected override void Update()
    {
        if (!input.WasPressed(Key.Escape) || uiEventManager.IsLoadingActive || gameBackController.OnBack())
            return;

        // The shop takes the key with it when it closes over a popup.
        var top = Stage.Root.FindAll<Popup>().Where(popup => popup.IsActiveInTree).MaxBy(popup => popup.EffectiveSorting.Order);
        top?.Controller.TakeBackKey();
        // A popup over the screen, such as the one that sells a booster, has the key to itself.
        if (top is null or ScreenPopup)
            GoBack();
    }

    private void GoBack()
    {
        switch (screens.CurrentState)
        {
            case CoreSceneState.Board when boosterData.IsBoosterActive:
                destroyBoosterUISystem.Cancel();
                break;
            case CoreSceneState.Board:
                screens.ChangeState(CoreSceneState.ExitConfirmation);
                break;
            case CoreSceneState.Settings or CoreSceneState.ExitConfirmation:
                screens.ChangeState(CoreSceneState.Board);
                break;
            case CoreSceneState.WinPopup or CoreSceneState.RetryLevelPopup:
                screens.ChangeState(CoreSceneState.Exit);
                break;
        }
    }
}
