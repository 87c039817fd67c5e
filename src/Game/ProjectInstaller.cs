/*
 * Adds the game-long services to the container that PebblemoorGame.InstallProject fills, after the
 * launch options and project configs and before the UI, map, event, shop and level installers. The
 * calls run from state handling through audio, backend and stored data to the managers, with the
 * remaining services last. Because binding order is also waking order, moving a line changes what
 * is already awake when a later service starts.
 */
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Wiring;
using Pebblemoor.Foundation.App;
using Pebblemoor.Foundation.Audio;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Loading;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.States;
using Pebblemoor.Services;

namespace Pebblemoor;

/// <summary>Binds the services that last as long as the game. They wake, and then start up, in the order given here.</summary>
public static class ProjectInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        bindings
            .Single<GameStateManager>()
            .Template<SceneLoadingController>()
            .Template<CinematicLoadingController>();
        bindings.State<SplashState>(GameState.Splash);
        bindings.State<MapState>(GameState.Map);
        bindings.State<CoreGameState>(GameState.CoreGame);
        AudioInstaller.InstallBindings(bindings);
        // The backend is split from the other services so that it wakes before the preferences,
        // data holders and managers bound below, while ServicesInstaller.InstallBindings at the
        // end adds those that wake after them.
        ServicesInstaller.InstallBackend(bindings);
        bindings
            .Single<PreferencesManager>()
            .Single<SecurePreferences>()
            .Single<SavingNotices>()
            .Single<PreLevelData>()
            .Single<CoreMetaData>()
            .Single<CoreLevelAnalyticsData>()
            .Single<ProjectData>()
            .Single<ProjectDependencyResolver>();
        bindings
            .Single<RewardManager>()
            .Single<IslandTreasureManager>()
            .Single<DailyRewardManager>()
            .Single<OfferManager>()
            .Single<ResourceManager>()
            .Single<ResourceHelper>()
            .Single<LifeManager>()
            .Single<RuzoLiveOpsManager>()
            .Single<ParrotProgressionEventManager>()
            .Single<SessionManager>()
            .Single<SessionController>()
            .Single<GameBackController>()
            .Single<DebuggerManager>();
        ServicesInstaller.InstallBindings(bindings);
    }
}
