/*
 * Assembles the container for one level. The level's design is bound first as a ready instance,
 * then each area's installer adds its own objects, and the state manager follows with its states.
 * States are bound by type under a GameState value, and that value is what they pass to
 * ChangeState to name their successor. The alias above the namespace settles which GameState is
 * meant, as the imported Foundation.States has one too.
 */
using Autofac;
using Pebblemoor.Board.Levels;
using Pebblemoor.Board.States;
using Pebblemoor.Board.States.End;
using Pebblemoor.Board.States.Move;
using Pebblemoor.Board.States.Start;
using Pebblemoor.Foundation.States;
using Pebblemoor.Pieces;
using Pebblemoor.Pieces.Screens;
using Pebblemoor.Rules;
using Pebblemoor.Rules.Explosives;
using GameState = Pebblemoor.Board.States.GameState;

namespace Pebblemoor.Board.Wiring;

/// <summary>Fills the container of the level's scene.</summary>
public static class CoreGameInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        // The design comes from the parent container, which outlives this call's own bindings. A
        // missing design throws here, before any other binding is made.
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

    /// <summary>
    /// Ties each GameState value to the class that runs it. A new value used with ChangeState needs
    /// its line here. ReservedState is bound three times, under MatchDetection, NoMatch and
    /// OutOfMove.
    /// </summary>
    private static void InstallStates(Bindings bindings)
    {
        bindings.State<CreationState>(GameState.Creation);
        bindings.State<ShowRegionsState>(GameState.ShowRegions);
        bindings.State<WaitForStartState>(GameState.WaitForStart);
        bindings.State<InitialPowerUpsState>(GameState.InitialPowerUps);
        bindings.State<InitializeTutorialState>(GameState.InitializeTutorial);
        bindings.State<WaitingState>(GameState.Waiting);
        bindings.State<NextTutorialStepState>(GameState.NextTutorialStep);
        bindings.State<AutoShuffleState>(GameState.AutoShuffle);
        bindings.State<SwapState>(GameState.Swap);
        bindings.State<TapState>(GameState.Tap);
        bindings.State<ReservedState>(GameState.MatchDetection);
        bindings.State<ReservedState>(GameState.NoMatch);
        bindings.State<SwapBackState>(GameState.SwapBack);
        bindings.State<HitState>(GameState.Hit);
        bindings.State<GenerateExplosiveItemState>(GameState.GenerateExplosiveItem);
        bindings.State<GravityState>(GameState.Gravity);
        bindings.State<TargetCheckingState>(GameState.TargetChecking);
        bindings.State<RegionChangeState>(GameState.RegionChange);
        bindings.State<ReservedState>(GameState.OutOfMove);
        bindings.State<BonusTimeState>(GameState.BonusTime);
        bindings.State<WinState>(GameState.Win);
        bindings.State<LoseState>(GameState.Lose);
    }
}
