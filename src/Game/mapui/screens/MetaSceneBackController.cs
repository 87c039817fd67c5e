using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.MapUI.Screens;

/// <summary>Gives the back key to the shop or the top popup, and on the bare map asks whether to quit.</summary>
public sealed class MetaSceneBackController(InputSystem input, GameBackController gameBackController, MetaSceneStateManager states)
    : Component
{
    protected override void Update()
    {
        if (!input.WasPressed(Key.Escape))
            return;

        // The notices about saving lie over everything, but take no key.
        var top = Stage.Root.FindAll<Canvas>()
            .Where(canvas => canvas.IsActiveInTree && canvas.EffectiveSorting.Layer >= SortingLayer.Popup && canvas is not SavingNotices)
            .MaxBy(canvas => (canvas.EffectiveSorting.Layer, canvas.EffectiveSorting.Order));
        if (top?.EffectiveSorting.Layer > SortingLayer.Popup || gameBackController.OnBack())
            return;

        if (top is not null)
        {
            // A popup that opened over this one took the key with it when it closed.
            top.Get<PopupController>()?.TakeBackKey();
        }
        else if (states.CurrentState == MetaSceneState.Default)
        {
            states.ChangeState(MetaSceneState.ExitConfirmation);
        }
        else if (states.CurrentState is MetaSceneState.LevelStatus or MetaSceneState.LivesPopup or MetaSceneState.Settings
            or MetaSceneState.ExitConfirmation)
        {
            states.ChangeState(MetaSceneState.Default);
        }
    }
}
