/*
 * Registers the map's states, popups and permanent objects with the container. Each state is keyed
 * by its MetaSceneState value, under which MetaSceneStateManager looks it up through an Autofac
 * index. A state in turn takes the factory of the popup it opens. A new screen therefore needs its
 * enum value and a keyed state here, as well as the popup that the state creates.
 */
using Autofac;

namespace Pebblemoor.MetaScene;

/// <summary>Binds the map: its states, their popups, and what is always on screen.</summary>
public static class MetaSceneInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        InstallStates(bindings);
        InstallFactories(bindings);
        bindings
            .Single<MetaSceneData>()
            .Single<DependencyResolver>()
            .Single<IslandView>()
            .Single<MainCanvasController>()
            .Single<MetaSceneBackController>();
    }

    private static void InstallStates(Bindings bindings)
    {
        bindings.Single<MetaSceneStateManager>();

        // The compiler does not check that a state and its key belong together; a swapped pair
        // would open the wrong screen.
        Bind<DefaultState>(MetaSceneState.Default);
        Bind<LevelStatusState>(MetaSceneState.LevelStatus);
        Bind<LivesPopupState>(MetaSceneState.LivesPopup);
        Bind<SettingsState>(MetaSceneState.Settings);
        Bind<RatingPopupState>(MetaSceneState.RatingPopup);
        Bind<StarterOfferState>(MetaSceneState.StarterOffer);
        Bind<ExitConfirmationState>(MetaSceneState.ExitConfirmation);
        Bind<IslandTreasurePopupState>(MetaSceneState.IslandTreasurePopup);
        Bind<DailyRewardState>(MetaSceneState.DailyReward);
        Bind<NewPowerUpPopupState>(MetaSceneState.NewPowerUpPopup);
        Bind<FreeLifeAdPopupState>(MetaSceneState.FreeLifeAdPopup);
        Bind<RainbowAdPopupState>(MetaSceneState.RainbowAdPopup);
        Bind<FreeGemAdPopupState>(MetaSceneState.FreeGemAdPopup);
        Bind<CoinHintState>(MetaSceneState.CoinHint);
        Bind<CreditState>(MetaSceneState.Credit);
        Bind<RuzoOfferState>(MetaSceneState.RuzoOffer);
        Bind<ParrotProgressionEventState>(MetaSceneState.ParrotProgressionEvent);

        // Registered under IStateEntity, the type that the state manager's index asks for. Being a
        // single instance, a state is the same object each time it is entered, so its fields
        // outlive a visit, as the subscription in DefaultState does, and have to be renewed or
        // released by the state itself.
        void Bind<T>(MetaSceneState state)
            where T : MapScreenState => bindings.Builder.RegisterType<T>().Keyed<IStateEntity>(state).SingleInstance();
    }

    /// <summary>
    /// NewItemUnlocks is shared as one object. The templates are for what is made on demand,
    /// possibly several times over: the reward board creates one DayCardController for each day of
    /// the streak.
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
