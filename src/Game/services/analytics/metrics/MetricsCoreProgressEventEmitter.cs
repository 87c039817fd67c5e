/*
 * Sends level starts, wins and defeats as progression events named like "Level 7", with the
 * remaining moves as the score of a win.
 */
namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>The progression events of game metrics.</summary>
public sealed class MetricsCoreProgressEventEmitter(IMetricsService service)
{
    public void Start(int levelNumber) => Send(ProgressionStatus.Start, levelNumber);

    public void Win(int levelNumber, int remainedMoves) => Send(ProgressionStatus.Complete, levelNumber, remainedMoves);

    public void Defeat(int levelNumber) => Send(ProgressionStatus.Fail, levelNumber);

    private void Send(ProgressionStatus status, int levelNumber, int? score = null)
    {
        // Levels numbered zero or below are left out silently.
        if (levelNumber > 0)
            service.Progression(status, $"Level {levelNumber}", score);
    }
}
