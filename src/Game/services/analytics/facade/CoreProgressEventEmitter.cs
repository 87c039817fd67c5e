/*
 * Reports how an attempt at a level begins and ends. Start, Win and Defeat go to attribution first
 * and then to game metrics, while ResultChoice and Exit go to attribution alone. A win or defeat
 * finishes by sending the result choice itself.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Services.Analytics.Attribution;
using Pebblemoor.Services.Analytics.Metrics;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports the start and the end of each attempt at a level.</summary>
public sealed class CoreProgressEventEmitter(AttributionEventEmitter attribution, MetricsEventEmitter metrics) : EventCategory
{
    public void Start(LevelModel levelModel) => Send(
        () => attribution.CoreProgress.Start(levelModel),
        () => metrics.CoreProgress.Start(levelModel.LevelNumber));

    public void Win(LevelModel levelModel, int remainedMoves) => Send(
        () => attribution.CoreProgress.Win(levelModel),
        () => metrics.CoreProgress.Win(levelModel.LevelNumber, remainedMoves),
        () => ResultChoice(levelModel));

    public void Defeat(LevelModel levelModel, bool isExitFromLevel) => Send(
        () => attribution.CoreProgress.Defeat(levelModel, isExitFromLevel),
        () => metrics.CoreProgress.Defeat(levelModel.LevelNumber),
        () => ResultChoice(levelModel));

    /// <summary>
    /// Win and Defeat already call this, so calling it again after either sends a second result
    /// choice for the same attempt.
    /// </summary>
    public void ResultChoice(LevelModel levelModel) => Send(
        () => attribution.CoreProgress.ResultChoice(levelModel));

    public void Exit(LevelModel levelModel, int remainedMoves) => Send(
        () => attribution.CoreProgress.Exit(levelModel, remainedMoves));
}
