/*
 * Reports the help used in a level as design events, whose ids are paths of level, outcome and
 * name. GetCategory picks the win or lose prefix and each method adds its own ending, with the
 * count as the value. Two hammers in a won level 12 give "Levels:12:Win:ConsumedHammerBooster"
 * with 2.
 */
namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>Tells game metrics what help each won or lost level took.</summary>
public sealed class MetricsCoreLevelDesignEventEmitter(IMetricsService service)
{
    /// <summary>
    /// The closing colon is part of the prefix, so an ending can be appended directly.
    /// </summary>
    public static string GetLevelWinCategory(int levelNumber) => $"Levels:{levelNumber}:Win:";

    public static string GetLevelLoseCategory(int levelNumber) => $"Levels:{levelNumber}:Lose:";

    /// <summary>
    /// Sent without a value: the event itself says that moves were bought.
    /// </summary>
    public void MovePurchased(int levelNumber, bool isWin) => service.Design(GetCategory(levelNumber, isWin) + "MovePurchasedTrue");

    /// <summary>
    /// This ending is singular while the other consumed endings are plural; changing it would make
    /// a different event id.
    /// </summary>
    public void ConsumedHammerBoosters(int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + "ConsumedHammerBooster", count);

    public void ConsumedSledgehammerBoosters(int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + "ConsumedSledgehammerBoosters", count);

    public void ConsumedGloveBoosters(int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + "ConsumedGloveBoosters", count);

    public void ConsumedRainbowPowerUps(int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + "ConsumedRainbowPowerUps", count);

    public void ConsumedBombBlasterPowerUps(int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + "ConsumedBombBlasterPowerUps", count);

    public void ConsumedDoublePlanePowerUps(int levelNumber, int count, bool isWin) =>
        service.Design(GetCategory(levelNumber, isWin) + "ConsumedDoublePlanePowerUps", count);

    private static string GetCategory(int levelNumber, bool isWin) =>
        isWin ? GetLevelWinCategory(levelNumber) : GetLevelLoseCategory(levelNumber);
}
