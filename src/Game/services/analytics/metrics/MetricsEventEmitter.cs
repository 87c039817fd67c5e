/*
 * Groups the game-metrics emitters so that the facade can take them as one dependency.
 */
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics.Onboarding;

namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>The game-metrics side of each category of reports.</summary>
public sealed record MetricsEventEmitter(
    MetricsMetaProgressEventEmitter MetaProgress,
    MetricsCoreProgressEventEmitter CoreProgress,
    MetricsCoreLevelDesignEventEmitter CoreLevelDesign,
    MetricsBusinessEventEmitter Business,
    MetricsResourceEventEmitter Resource,
    MetricsTutorialEventEmitter Tutorial,
    PreferencesManager Preferences,
    IMetricsService Service) : IInitializable
{
    /// <summary>
    /// The cohort is read once, here, so the preferences must already hold it when this runs.
    /// </summary>
    public void Initialize() => Service.SetCustomDimension01(Preferences.NetworkData.Cohort);
}
