/*
 * Keeps the stopwatch, deadline and routine of a fall in GamePlayData, where the watchdog rereads
 * the deadline each time it has waited one out.
 */
using Pebblemoor.Board.Config;
using Pebblemoor.Board.Play;

namespace Pebblemoor.Board.Watchdogs;

/// <summary>Runs the watchdog of a fall.</summary>
public sealed class GravityTimeoutHandler(GamePlayData gamePlayData, AnimationsConfig config, Scene scene, GameClock clock)
{
    public void Start(int slotsCount, Action onTimeout)
    {
        gamePlayData.GravityTimeoutStopwatch = clock.StartStopwatch();
        HandleTimeout(slotsCount);
        gamePlayData.GravityTimeoutRoutine = scene.StartRoutine(
            Watchdog.Steps(config.GravityFirstTimeout, () => gamePlayData.GravityTimeout, config.GravityTimeoutOffset, onTimeout));
    }

    /// <summary>Gives a fall through so many cells the time to end.</summary>
    public void HandleTimeout(int slotsCount)
    {
        if (gamePlayData.GravityTimeoutStopwatch is not { } stopwatch)
            return;
        // At 2 s elapsed, with an offset of 1 s and 0.1 s per cell, 5 cells give a deadline of 3.5
        // s. An earlier deadline of 4 s would stand, as a shorter fall must not cut a longer one
        // off.
        var deadline = stopwatch.ElapsedSeconds + config.GravityTimeoutOffset + config.ItemGravityAnimation.Duration * slotsCount;
        gamePlayData.GravityTimeout = Math.Max(gamePlayData.GravityTimeout, deadline);
    }

    public void Stop()
    {
        gamePlayData.GravityTimeoutRoutine?.Dispose();
        gamePlayData.GravityTimeoutRoutine = null;
        gamePlayData.GravityTimeoutStopwatch = null;
        gamePlayData.GravityTimeout = 0;
    }
}
