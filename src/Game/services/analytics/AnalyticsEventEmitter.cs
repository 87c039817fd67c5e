using Pebblemoor.Services.Analytics.Facade;
using Pebblemoor.Services.Analytics.Onboarding;

namespace Pebblemoor.Services.Analytics;

/// <summary>The one object through which the game reports what happens; no report ever blocks or fails its caller.</summary>
public sealed record AnalyticsEventEmitter(
    MetaProgressEventEmitter MetaProgress,
    MetaDesignEventEmitter MetaDesign,
    TutorialEventEmitter Tutorial,
    CoreProgressEventEmitter CoreProgress,
    CoreLevelDesignEventEmitter CoreLevelDesign,
    BusinessEventEmitter Business,
    ResourceEventEmitter Resource,
    TechnicalEventEmitter Technical,
    DesignEventEmitter Design,
    AdNetworkEventEmitter AdNetwork);
