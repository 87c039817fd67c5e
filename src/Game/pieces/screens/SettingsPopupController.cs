/*
 * Shows the sound switches and a button for leaving the level, over the board. Closing leads back
 * to the board, and the leave button leads to the exit confirmation, where the cost is shown and
 * the choice is made.
 */
using Autofac;
using Pebblemoor.Board.Design;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Pieces.Screens;

/// <summary>The sound switches, and the way out of the level.</summary>
public sealed class SettingsPopupController : ScreenPopup
{
    public SettingsPopupController(
        PopupController controller,
        CoreSceneStateManager screens,
        LevelModel level,
        PreferencesManager preferencesManager,
        UIEventManager uiEventManager)
        : base(controller, screens)
    {
        var leave = new TextButton("Leave", Texts.Get("play.leave-level"), ButtonColor.Red, "icons/exit")
        {
            Size = new(500, 120),
            Position = new(0, -190),
        };
        AddPanel(new Panel(Texts.Get("play.settings"), new(780, 650), Theme.Of(level.LevelDifficulty))
        {
            Children = { new SoundSwitches(preferencesManager, uiEventManager) { Position = new(0, 65) }, leave },
        });
        uiEventManager.SetButtonListener(leave, OnExitGameClick);
    }

    /// <summary>
    /// Asked for as closing begins, whereas the goals and exit popups wait for OnCloseComplete.
    /// </summary>
    public override void OnClose() => LeadTo(CoreSceneState.Board);

    private void OnExitGameClick()
    {
        // Closing asks for the board through OnClose, so the confirmation is asked for afterwards,
        // to be the screen that stays.
        Close();
        Screens.ChangeState(CoreSceneState.ExitConfirmation);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<SettingsPopupController>(scope);
}
