using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.States;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Pieces.Boosters;
using Pebblemoor.Pieces.Boosters.Hits;
using Pebblemoor.Rules.Combinations;

namespace Pebblemoor.Rules.Detection;

/// <summary>Starts the detection of a swap, and decides which state follows a swap, a fall or a shuffle.</summary>
public sealed class DetectionSystem(
    CoreGameStateManager stateManager,
    MatchDetectionSystem matchDetectionSystem,
    ExplosiveItemDetectionSystem explosiveItemDetectionSystem,
    BoosterData boosterData,
    GamePlayData gamePlayData,
    BoosterHitSystem boosterHitSystem,
    MovesManager movesManager) : ISystem
{
    public void Operate(Action? callback = null)
    {
    }

    public Worker PreCompute(Action? callback = null)
    {
        if (stateManager.CurrentState == GameState.Swap && !boosterData.IsArmed(Booster.Hand))
            explosiveItemDetectionSystem.Operate(callback);

        return matchDetectionSystem.PreCompute();
    }

    /// <summary>Acts on the last pass, which must have ended.</summary>
    public void GoToNextState(bool isAfterGravity)
    {
        var isFound = gamePlayData.HasAnythingToHit;
        var isFresh = !isAfterGravity && stateManager.PreviousState != GameState.Gravity;

        // The hand is spent only by a swap; it stays armed through a shuffle and whatever that sets off.
        if (isFresh && !gamePlayData.IsAutoShuffle && boosterData.IsArmed(Booster.Hand))
        {
            FinishHandSwap(isFound);
            return;
        }

        if (isFresh && isFound)
            movesManager.DecrementMoves();

        var otherwise = gamePlayData.IsAutoShuffle ? GameState.Waiting : isFresh ? GameState.SwapBack : GameState.TargetChecking;
        gamePlayData.IsAutoShuffle = false;
        stateManager.ChangeState(isFound ? GameState.Hit : otherwise);
    }

    private void FinishHandSwap(bool isFound)
    {
        boosterHitSystem.Operate();

        // This swap is neither undone nor followed by a fall, so the hints are those of a board that no longer exists.
        if (!isFound)
            matchDetectionSystem.PreCompute();

        stateManager.ChangeState(isFound ? GameState.Hit : GameState.Waiting);
    }
}
