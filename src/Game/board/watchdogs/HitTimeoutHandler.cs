using Pebblemoor.Board.Config;
using Pebblemoor.Board.Play;
using Pebblemoor.Foundation.Kinds;
using static Pebblemoor.Foundation.Kinds.ExplosiveItemType;

namespace Pebblemoor.Board.Watchdogs;

/// <summary>Runs the watchdog of the Hit state; whatever starts a long effect pushes its deadline back.</summary>
public sealed class HitTimeoutHandler(GamePlayData gamePlayData, ExplosiveItemsConfig config, Scene scene, GameClock clock)
{
    private Routine? _watchdog;

    public void Start(Action onTimeout)
    {
        gamePlayData.HitTimeoutStopwatch = clock.StartStopwatch();
        _watchdog = scene.StartRoutine(
            Watchdog.Steps(config.HitFirstTimeout, () => gamePlayData.HitTimeout, config.HitDefaultTimeout, onTimeout));
    }

    /// <summary>Gives an effect that starts now so many seconds to end.</summary>
    public void HandleTimeout(float timeout)
    {
        if (gamePlayData.HitTimeoutStopwatch is { } stopwatch)
            gamePlayData.HitTimeout = Math.Max(gamePlayData.HitTimeout, stopwatch.ElapsedSeconds + timeout);
    }

    /// <summary>A timeout of 0 stands for the kind's configured one.</summary>
    public void HandleTimeout(ExplosiveItemType itemType, float timeout) => HandleTimeout(timeout == 0 ? GetTimeout(itemType) : timeout);

    /// <summary>The kinds that fire a rainbow have no fixed timeout, because theirs grows with the beads that it picks.</summary>
    public float GetTimeout(ExplosiveItemType itemType) => itemType switch
    {
        Bomb => config.BombHitTimeout,
        VerticalLineBlaster or HorizontalLineBlaster => config.LineBlasterHitTimeout,
        Rocket => config.RocketHitTimeout,
        RocketRocketCombination => config.RocketRocketHitTimeout,
        RocketVerticalBlasterCombination or RocketHorizontalBlasterCombination => config.RocketBlasterHitTimeout,
        RocketBombCombination => config.RocketBombHitTimeout,
        BlasterBlasterCombination => config.BlasterBlasterHitTimeout,
        BlasterBombCombination => config.BlasterBombHitTimeout,
        BombBombCombination => config.BombBombHitTimeout,
        RainbowRainbowCombination => config.RainbowRainbowHitTimeout,
        _ => throw new ArgumentOutOfRangeException(nameof(itemType), itemType, null),
    };

    public void Stop()
    {
        _watchdog?.Cancel();
        gamePlayData.HitTimeoutStopwatch = null;
        gamePlayData.HitTimeout = 0;
    }
}
