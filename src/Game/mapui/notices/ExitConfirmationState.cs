/*
 * Opens the quit dialog on entry, with the stage's Quit as yes and a return to the default state
 * as no.
 */
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Notices;

/// <summary>The player is asked whether to quit.</summary>
public sealed class ExitConfirmationState(MetaSceneStateManager states, ExitConfirmationPopupController.Factory factory) : MapScreenState
{
    public override void Initialize() => factory.Create(Stage.Current.Quit, () => states.ChangeState(MetaSceneState.Default));
}
