using Pebblemoor.Board.Model;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Rules.Goals;
using Pebblemoor.Rules.Growth;

namespace Pebblemoor.Board.States.Move;

/// <summary>Checks the goals when the board is at rest, and lets suds and oil grow if that ends the move.</summary>
public sealed class TargetCheckingState(
    CoreGameStateManager stateManager,
    TargetCheckingSystem targetCheckingSystem,
    SudsGrowthSystem sudsGrowthSystem,
    OilGrowthSystem oilGrowthSystem,
    GamePlayData gamePlayData,
    LevelData levelData,
    LevelOutcome outcome,
    BoardGate gate) : LevelStateBase
{
    public override void Initialize()
    {
        targetCheckingSystem.Operate();

        // The check has entered the next state. A drop-down's fall or a region's clearing comes back here, so the move is not over yet.
        if (stateManager.CurrentState is GameState.Waiting or GameState.Lose or GameState.InitialPowerUps)
            Grow();
    }

    private void Grow()
    {
        if (!gamePlayData.IsGrowthDue || outcome.IsDecided)
            return;
        gamePlayData.IsGrowthDue = false;
        gate.Join();
        if ((levelData.HasSuds || levelData.HasSudsMaker) && !gamePlayData.HasAnySudsHit)
            sudsGrowthSystem.Operate();
        if (levelData.HasOil && !gamePlayData.HasAnyOilHit)
            oilGrowthSystem.Operate();
    }
}
