/*
 * Fills the map scene's container in one pass, in a sequence that matters. The grid's two layers
 * go in first, then the stores with the saved town, then the land that places what they load, and
 * after these the inhabitants and the HUD. Each screen is bound under its MetaSceneState key, and
 * MetaSceneStateManager looks it up by that key whenever the screen changes. The popups'
 * controllers are bound apart from those states, as templates.
 */
using Pebblemoor.Foundation.States;
using Pebblemoor.MapUI.Ads;
using Pebblemoor.MapUI.Hud;
using Pebblemoor.MapUI.Lives;
using Pebblemoor.MapUI.Notices;
using Pebblemoor.MapUI.Offers;
using Pebblemoor.MapUI.PreLevel;
using Pebblemoor.MapUI.Rewards;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Settings;
using Pebblemoor.MapUI.Town.Zones;
using Pebblemoor.Town.World.Effects;
using Pebblemoor.Town.World.Flow;

namespace Pebblemoor.MapUI.MapScene;

/// <summary>Binds the map: its states, their popups, and what is always on screen.</summary>
public static class MetaSceneInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        // Kept ahead of the stores and the land, because WorldSpecifications is measured from
        // these two layers, and both groups ask for it while they are being made.
        TownSceneInstaller.InstallGrid(bindings);
        SceneInstaller.InstallBindings(bindings);
        TownStoreInstaller.InstallBindings(bindings);
        // Must follow the stores: they load the saved buildings as they start, and the layers
        // bound here place them.
        TownSceneInstaller.InstallWorld(bindings);
        InhabitantsInstaller.InstallBindings(bindings);
        TownHudInstaller.InstallBindings(bindings);
        GuidanceInstaller.InstallBindings(bindings);
        EditorInstaller.InstallBindings(bindings);
        DeveloperInstaller.InstallBindings(bindings);
        ComparatorInstaller.InstallBindings(bindings);
        InstallStates(bindings);
        InstallFactories(bindings);
        // TownWiring takes the HUD, the layers, the repairs and the roads through its constructor,
        // so the installers above and MainCanvasController here must all supply their share before
        // it can be made.
        bindings
            .Single<MetaSceneData>()
            .Single<DependencyResolver>()
            .Single<MainCanvasController>()
            .Single<StateManager>()
            .Single<FloatingTexts>()
            .Single<LockedZonePopUp>()
            .Single<MetaSceneBackController>()
            .Single<TownWiring>();
    }

    /// <summary>
    /// A screen added to MetaSceneState needs a line here too. ChangeState throws
    /// InvalidOperationException for a defined value that has no binding, and by then it has
    /// already disposed the old state and stored the new value in CurrentState. None needs no line,
    /// since ChangeState refuses it before the lookup.
    /// </summary>
    private static void InstallStates(Bindings bindings)
    {
        bindings.Single<MetaSceneStateManager>();

        // The map opens on this state: MetaSceneStateManager enters it from Initialize, and
        // ShowDefault returns to it.
        bindings.State<DefaultState>(MetaSceneState.Default);
        bindings.State<LevelStatusState>(MetaSceneState.LevelStatus);
        bindings.State<LivesPopupState>(MetaSceneState.LivesPopup);
        bindings.State<SettingsState>(MetaSceneState.Settings);
        bindings.State<RatingPopupState>(MetaSceneState.RatingPopup);
        bindings.State<StarterOfferState>(MetaSceneState.StarterOffer);
        bindings.State<ExitConfirmationState>(MetaSceneState.ExitConfirmation);
        bindings.State<IslandTreasurePopupState>(MetaSceneState.IslandTreasurePopup);
        bindings.State<DailyRewardState>(MetaSceneState.DailyReward);
        bindings.State<NewPowerUpPopupState>(MetaSceneState.NewPowerUpPopup);
        bindings.State<FreeLifeAdPopupState>(MetaSceneState.FreeLifeAdPopup);
        bindings.State<RainbowAdPopupState>(MetaSceneState.RainbowAdPopup);
        bindings.State<FreeGemAdPopupState>(MetaSceneState.FreeGemAdPopup);
        bindings.State<CoinHintState>(MetaSceneState.CoinHint);
        bindings.State<CreditState>(MetaSceneState.Credit);
        bindings.State<RuzoOfferState>(MetaSceneState.RuzoOffer);
        bindings.State<ParrotProgressionEventState>(MetaSceneState.ParrotProgressionEvent);
        bindings.State<SaveLostState>(MetaSceneState.SaveLost);
    }

    /// <summary>
    /// LevelStatusPopupView and PowerUpButtonController are bound in MapProjectInstaller instead,
    /// because a level's popups show them too.
    /// </summary>
    private static void InstallFactories(Bindings bindings) => bindings
        .Single<NewItemUnlocks>()
        .Template<PlayButtonController>()
        .Template<CoinBarController>()
        .Template<GemBarController>()
        .Template<LifeBarController>()
        .Template<VideoButtonController>()
        .Template<StarterOfferButtonController>()
        .Template<RuzoOfferButtonController>()
        .Template<LevelStatusPopupController>()
        .Template<LivesPopupController>()
        .Template<LivesPopupView>()
        .Template<SettingsController>()
        .Template<SettingsSocialEntryController>()
        .Template<NameInputPopupController>()
        .Template<RatingPopupController>()
        .Template<StarterOfferController>()
        .Template<ExitConfirmationPopupController>()
        .Template<DailyRewardController>()
        .Template<DayCardController>()
        .Template<NewPowerUpPopupController>()
        .Template<FreeLifeAdPopupController>()
        .Template<RainbowAdPopupController>()
        .Template<FreeGemAdPopupController>()
        .Template<CoinHintController>()
        .Template<RuzoOfferController>()
        .Template<RuzoOfferCardController>();
}
