using Pebblemoor.Services.Analytics.Onboarding;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution side of each category of reports.</summary>
public sealed record AttributionEventEmitter(
    AttributionMetaProgressEventEmitter MetaProgress,
    AttributionMetaDesignEventEmitter MetaDesign,
    AttributionTutorialEventEmitter Tutorial,
    AttributionCoreProgressEventEmitter CoreProgress,
    AttributionCoreLevelDesignEventEmitter CoreLevelDesign,
    AttributionBusinessEventEmitter Business,
    AttributionResourceEventEmitter Resource,
    AttributionTechnicalEventEmitter Technical,
    AttributionDesignEventEmitter Design,
    AttributionAdNetworkEventEmitter AdNetwork);
