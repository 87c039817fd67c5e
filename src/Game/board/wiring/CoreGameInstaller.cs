using Autofac;

namespace Pebblemoor.CoreGame.Board;

/// <summary>Fills the container of the level's scene.</summary>
public static class CoreGameInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        bindings.Instance(bindings.Parent.Resolve<LevelModelManager>().GetCurrentLevelModel()
            ?? throw new InvalidOperationException("The current level has no design."));
        BoardInstaller.InstallBindings(bindings);
        RulesInstaller.InstallBindings(bindings);
        ExplosivesInstaller.InstallBindings(bindings);
        PiecesInstaller.InstallBindings(bindings);
        CoreSceneInstaller.InstallBindings(bindings);

        // Last, because its start-up builds the board and needs all the rest.
        InstallStates(bindings.Single<CoreGameStateManager>());
    }

    private static void InstallStates(Bindings bindings)
    {
        State<CreationState>(GameState.Creation);
        State<ShowRegionsState>(GameState.ShowRegions);
        State<WaitForStartState>(GameState.WaitForStart);
        State<InitialPowerUpsState>(GameState.InitialPowerUps);
        State<InitializeTutorialState>(GameState.InitializeTutorial);
        State<WaitingState>(GameState.Waiting);
        State<NextTutorialStepState>(GameState.NextTutorialStep);
        State<AutoShuffleState>(GameState.AutoShuffle);
        State<SwapState>(GameState.Swap);
        State<TapState>(GameState.Tap);
        State<ReservedState>(GameState.MatchDetection);
        State<ReservedState>(GameState.NoMatch);
        State<SwapBackState>(GameState.SwapBack);
        State<HitState>(GameState.Hit);
        State<GenerateExplosiveItemState>(GameState.GenerateExplosiveItem);
        State<GravityState>(GameState.Gravity);
        State<TargetCheckingState>(GameState.TargetChecking);
        State<RegionChangeState>(GameState.RegionChange);
        State<ReservedState>(GameState.OutOfMove);
        State<BonusTimeState>(GameState.BonusTime);
        State<WinState>(GameState.Win);
        State<LoseState>(GameState.Lose);

        // Leaving a state is not disposing of it, so the container must keep its hands off.
        void State<T>(GameState state)
            where T : IStateEntity => bindings.Builder.RegisterType<T>().Keyed<IStateEntity>(state).SingleInstance().ExternallyOwned();
    }
}
