namespace Pebblemoor.Analytics;

/// <summary>Tells game metrics what help each won or lost level took.</summary>
public sealed class MetricsCoreLevelDesignEventEmitter(IMetricsService service)
{
    public static string GetLevelWinCategory(int levelNumber) => $"Levels:{levelNumber}:Win:";

    public static string GetLevelLoseCategory(int levelNumber) => $"Levels:{levelNumber}:Lose:";

    public void MovePurchased(int levelNumber, bool isWin) => service.Design(GetCategory(levelNumber, isWin) + "MovePurchasedTrue");

    public void Consumed(string name, int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + name, count);

    private static string GetCategory(int levelNumber, bool isWin) =>
        isWin ? GetLevelWinCategory(levelNumber) : GetLevelLoseCategory(levelNumber);
}
