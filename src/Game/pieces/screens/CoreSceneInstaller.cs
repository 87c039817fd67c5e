/*
 * Registers what the level's scene needs with the container, in four groups: states, popup and
 * widget factories, HUD, and systems. CoreSceneStateManager looks up its states by CoreSceneState,
 * so the keys given here decide which class runs for which screen. Types with a Factory are bound
 * as templates, and what several classes must share is bound as a single. A class that gains a new
 * dependency within the scene usually needs its binding added to one of these groups.
 */
using Pebblemoor.Foundation.States;
using Pebblemoor.Pieces.Bonus;
using Pebblemoor.Pieces.Boosters;
using Pebblemoor.Pieces.Boosters.Hits;
using Pebblemoor.Pieces.Hud;
using Pebblemoor.Pieces.Popups;
using Pebblemoor.Pieces.Powerups;
using Pebblemoor.Pieces.Screens.States;
using Pebblemoor.Pieces.Tutorial;

namespace Pebblemoor.Pieces.Screens;

/// <summary>Binds a level's screens, HUD, boosters, power-ups, bonus phase and tutorial.</summary>
public static class CoreSceneInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        InstallStates(bindings);
        InstallFactories(bindings);
        InstallHud(bindings);
        InstallSystems(bindings);
    }

    /// <summary>
    /// Each value of CoreSceneState except None is bound to a state. A new value needs a line here
    /// too, or the manager's index has nothing under that key when a popup or the back key asks for
    /// it.
    /// </summary>
    private static void InstallStates(Bindings bindings)
    {
        // CoreSceneData is single because its IsLeaving flag must be seen by the manager, which
        // ignores further changes of screen once it is set. A second copy would leave the manager
        // waiting on a flag that nobody sets.
        bindings.Single<CoreSceneStateManager>().Single<CoreSceneData>().Single<CoreSceneBackController>();
        bindings.State<LevelTargetState>(CoreSceneState.LevelTarget);
        bindings.State<BoardState>(CoreSceneState.Board);
        bindings.State<SettingsState>(CoreSceneState.Settings);
        bindings.State<WinPopupState>(CoreSceneState.WinPopup);
        bindings.State<LosePopupState>(CoreSceneState.LosePopup);
        bindings.State<PreRetryPopupState>(CoreSceneState.PreRetryPopup);
        bindings.State<RetryLevelPopupState>(CoreSceneState.RetryLevelPopup);
        bindings.State<ExitConfirmationPopupState>(CoreSceneState.ExitConfirmation);
        bindings.State<ExitState>(CoreSceneState.Exit);
        bindings.State<CoreRainbowAdPopupState>(CoreSceneState.RainbowAdPopup);
        bindings.State<ExtraMoveAdPopupState>(CoreSceneState.ExtraMoveAdPopup);
        bindings.State<ExtraGemAdPopupState>(CoreSceneState.ExtraGemAdPopup);
    }

    /// <summary>
    /// These are made anew for each showing through their nested factories. A popup keeps the state
    /// of one showing: ScreenPopup's IsDismissed is not set back to false, and the win popup's
    /// buttons drop their listeners after a click, so an instance cannot serve twice.
    /// </summary>
    private static void InstallFactories(Bindings bindings) => bindings
        .Template<LevelTargetController>()
        .Template<SettingsPopupController>()
        .Template<ExitPopupController>()
        .Template<WinPopupController>()
        .Template<LosePopupController>()
        .Template<LosePopupView>()
        .Template<PreRetryPopupController>()
        .Template<RetryLevelPopupController>()
        .Template<CoreRainbowAdPopupController>()
        .Template<ExtraMoveAdPopupController>()
        .Template<ExtraGemAdPopupController>()
        .Template<RemainedTargetItemController>()
        .Template<ParrotProgressionEventWarningController>()
        .Template<ParrotEntranceAnimationController>()
        .Template<HammerController>()
        .Template<SledgehammerController>()
        .Template<TutorialStepController>();

    /// <summary>
    /// The canvas is single, while the panels, counters and buttons are templates.
    /// </summary>
    private static void InstallHud(Bindings bindings) => bindings
        .Single<CoreSceneCanvasController>()
        .Template<LevelStatusPanelController>()
        .Template<RemainedMovesController>()
        .Template<TargetItemController>()
        .Template<BoostersPanelController>()
        .Template<BoosterButtonController>();

    /// <summary>
    /// Much of this group works through shared objects. BoosterData must be the same instance for
    /// the boosters and for the back key, which cancels an active booster instead of asking to
    /// leave. ExplosivePlanter serves the bomb, rainbow, parrot and extra-move systems.
    /// </summary>
    private static void InstallSystems(Bindings bindings) => bindings
        .Single<LeavingPrice>()
        .Single<BoosterData>()
        .Single<BoosterStock>()
        .Single<BoosterActivationSystem>()
        .Single<HandBoosterInitialSystem>()
        .Single<LineBlastBoosterInitialSystem>()
        .Single<HammerBoosterInitialSystem>()
        .Single<BoosterHitSystem>()
        .Single<HandHitSystem>()
        .Single<HammerHitSystem>()
        .Single<SledgehammerHitSystem>()
        .Single<DestroyBoosterUISystem>()
        .Single<ExplosivePlanter>()
        .Single<BombBlasterPowerUpSystem>()
        .Single<RainbowPowerUpSystem>()
        .Single<DoubleRocketPowerUpSystem>()
        .Single<ParrotProgressionEventSystem>()
        .Single<ExtraMoveSystem>()
        .Single<BonusSystem>()
        .Single<BonusCanvas>()
        .Config<TutorialCards>("config/tutorial-cards")
        .Single<TutorialData>()
        .Single<TutorialBlur>()
        .Single<TutorialSystem>()
        .Single<DestroyTutorialStepSystem>();
}
