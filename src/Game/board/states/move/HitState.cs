/*
 * Hits what the move set off and leaves once that work has reported. Initialize counts the hit
 * systems it is about to run and starts them; each reports through OnOperationFinished.
 * FinishIfDone ends the state when the private count is zero and the shared HitStateCallbacksCount
 * is zero or less, so either one may be the last to settle. If neither settles in time, the
 * timeout handler calls ForceEnd. Dispose empties the collections of this hit and raises _pass,
 * which cuts off callbacks still on their way.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Board.Play;
using Pebblemoor.Board.Watchdogs;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Pieces.Tutorial;
using Pebblemoor.Rules.Explosives;
using Pebblemoor.Rules.Hits;
using R3;

namespace Pebblemoor.Board.States.Move;

/// <summary>Hits the matched groups, fires the queued explosive items, and waits until all that they set off has ended.</summary>
public sealed class HitState(
    CoreGameStateManager stateManager,
    ChunkHitSystem chunkHitSystem,
    ExplosiveItemHitSystem explosiveItemHitSystem,
    DestroyTutorialStepSystem destroyTutorialStepSystem,
    HitTimeoutHandler timeoutHandler,
    GamePlayData gamePlayData,
    HitData hitData,
    LevelData levelData,
    LevelOutcome outcome,
    TutorialData tutorialData,
    ExplosiveItemsConfig config,
    PreferencesManager preferencesManager) : LevelStateBase
{
    /// <summary>
    /// Started hit systems that have not reported yet: 2 when matches and explosives are both
    /// present, 1 when just one is.
    /// </summary>
    private int _callbacksCount;
    private IDisposable? _spawnsSubscription;

    // Tells the completions of this pass from late ones of a pass that was cut short.
    private int _pass;

    public override void Initialize()
    {
        Log.Info("HitState");
        var (hasMatches, hasExplosives) = (gamePlayData.MatchedBeadPatterns.Count > 0, gamePlayData.ExplosiveItemsToHit.Count > 0);
        if (tutorialData is { IsInProgress: true, IsCurrentStepDone: false })
            destroyTutorialStepSystem.Operate();
        if (!hasMatches && !hasExplosives)
        {
            Finish();
            return;
        }

        // A plain match ends this state before the hit system returns, so all else is set up first.
        MarkLevelAsStarted();
        var pass = _pass;
        _callbacksCount = (hasMatches ? 1 : 0) + (hasExplosives ? 1 : 0);
        // A reactive property publishes its current value on subscription, so FinishIfDone runs at
        // once here. The count set above is at least 1 by then, which keeps that first call from
        // ending the state.
        _spawnsSubscription = gamePlayData.HitStateCallbacksCount.Subscribe(_ => FinishIfDone());
        timeoutHandler.Start(ForceEnd);
        if (hasMatches)
        {
            // Comes after Start, because the handler ignores a new deadline while it has no
            // stopwatch.
            timeoutHandler.HandleTimeout(config.BeadChunkHitTimeout);
            chunkHitSystem.Operate(() => OnOperationFinished(pass));
        }

        if (hasExplosives)
            explosiveItemHitSystem.Operate(() => OnOperationFinished(pass));
    }

    public override void Dispose()
    {
        _pass++;
        _spawnsSubscription?.Dispose();
        timeoutHandler.Stop();
        explosiveItemHitSystem.Reset();
        gamePlayData.ExplosiveItemsToHit.Clear();
        gamePlayData.AlreadyHitExplosiveItems.Clear();
        gamePlayData.AlreadyChosenCoordsForRocket.Clear();
        gamePlayData.IsCurrentRoundHintFound = false;
        hitData.HitRollerShuttersInCurrentMove.Clear();
    }

    private void MarkLevelAsStarted()
    {
        // The first swap can land after the player has given up and paid for it.
        if (levelData.HasAnyMoveDone || outcome.IsDecided)
            return;
        levelData.HasAnyMoveDone = true;
        preferencesManager.CoreGameData.HasStartedLevel = true;
    }

    private void OnOperationFinished(int pass)
    {
        // If pass 3 is cut short, Dispose makes _pass 4, and a late callback carrying 3 must not
        // lower the count of pass 4.
        if (pass != _pass)
            return;
        if (--_callbacksCount < 0)
        {
            Log.Error($"_callbacksCount : {_callbacksCount}");
            _callbacksCount = 0;
        }

        FinishIfDone();
    }

    private void FinishIfDone()
    {
        if (_callbacksCount == 0 && gamePlayData.HitStateCallbacksCount.Value <= 0)
            Finish();
    }

    private void ForceEnd()
    {
        Log.Error("Timeout finished");
        // With the count at 1, the write to the shared counter below cannot finish the state
        // through the subscription. OnOperationFinished then takes 1 to 0 and finishes it once.
        _callbacksCount = 1;
        gamePlayData.HitStateCallbacksCount.Value = 0;
        OnOperationFinished(_pass);
    }

    private void Finish() =>
        stateManager.ChangeState(gamePlayData.ExplosiveItemPatterns.Count > 0 ? GameState.GenerateExplosiveItem : GameState.Gravity);
}
