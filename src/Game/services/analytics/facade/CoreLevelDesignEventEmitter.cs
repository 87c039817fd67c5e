/*
 * Reports the help used in a level to both services. Game metrics receives the level number, the
 * count and whether the level was won; attribution receives a resource type and the count, through
 * Booster or PowerUp. Boosters also carry the average of targets remaining when they were used,
 * read from the shared level data as the report runs, so that data must still describe the same
 * level.
 */
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Services.Analytics.Attribution;
using Pebblemoor.Services.Analytics.Metrics;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports the boosters, power-ups and bought moves that a level took.</summary>
public sealed class CoreLevelDesignEventEmitter(
    AttributionEventEmitter attribution, MetricsEventEmitter metrics, ShopPackages packages, CoreLevelAnalyticsData level)
    : EventCategory
{
    /// <summary>
    /// The extra-move package is looked up inside the attribution report, so a failed lookup costs
    /// that report and the metrics one still goes out.
    /// </summary>
    public void MovePurchased(LevelModel levelModel, bool isWin, int turn) => Send(
        () => attribution.CoreLevelDesign.MovePurchased(levelModel, turn, packages.GetExtraMove(turn)),
        () => metrics.CoreLevelDesign.MovePurchased(levelModel.LevelNumber, isWin));

    /// <summary>
    /// An empty Send reports nothing; the method keeps the call available to callers.
    /// </summary>
    public void NoMove() => Send();

    public void ConsumedHammerBoosters(int levelNumber, int count, bool isWin) => Send(
        () => metrics.CoreLevelDesign.ConsumedHammerBoosters(levelNumber, count, isWin),
        () => Booster(ResourceType.HammerBooster, count, level.AverageRemainedTargetOnHammerBooster));

    /// <summary>
    /// The two services name this booster differently: Sledgehammer in metrics is LineBlastBooster
    /// as a resource.
    /// </summary>
    public void ConsumedSledgehammerBoosters(int levelNumber, int count, bool isWin) => Send(
        () => metrics.CoreLevelDesign.ConsumedSledgehammerBoosters(levelNumber, count, isWin),
        () => Booster(ResourceType.LineBlastBooster, count, level.AverageRemainedTargetOnSledgehammerBooster));

    /// <summary>
    /// Glove in metrics corresponds to HandBooster as a resource.
    /// </summary>
    public void ConsumedGloveBoosters(int levelNumber, int count, bool isWin) => Send(
        () => metrics.CoreLevelDesign.ConsumedGloveBoosters(levelNumber, count, isWin),
        () => Booster(ResourceType.HandBooster, count, level.AverageRemainedTargetOnGloveBooster));

    public void ConsumedRainbowPowerUps(int levelNumber, int count, bool isWin) => Send(
        () => metrics.CoreLevelDesign.ConsumedRainbowPowerUps(levelNumber, count, isWin),
        () => PowerUp(ResourceType.RainbowPowerUp, count));

    public void ConsumedBombBlasterPowerUps(int levelNumber, int count, bool isWin) => Send(
        () => metrics.CoreLevelDesign.ConsumedBombBlasterPowerUps(levelNumber, count, isWin),
        () => PowerUp(ResourceType.BombBlasterPowerUp, count));

    /// <summary>
    /// DoublePlane in metrics corresponds to DoubleRocketPowerUp as a resource.
    /// </summary>
    public void ConsumedDoublePlanePowerUps(int levelNumber, int count, bool isWin) => Send(
        () => metrics.CoreLevelDesign.ConsumedDoublePlanePowerUps(levelNumber, count, isWin),
        () => PowerUp(ResourceType.DoubleRocketPowerUp, count));

    private void Booster(ResourceType type, int count, float averageRemainedTarget) =>
        attribution.CoreLevelDesign.PowerUp(type, count, isBooster: true, averageRemainedTarget);

    /// <summary>
    /// Power-ups have no average of remaining targets here, so 0 fills that argument.
    /// </summary>
    private void PowerUp(ResourceType type, int count) => attribution.CoreLevelDesign.PowerUp(type, count, isBooster: false, 0);
}
