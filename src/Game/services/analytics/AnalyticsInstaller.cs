/*
 * Registers the analytics objects in layers: the facade that the game calls, the attribution side,
 * the metrics side, and the local service with its sinks. The first three are plain lists of
 * single instances. Only the sink is chosen at run time, by CreateSink, which writes to the data
 * folder if there is one and otherwise keeps events in memory.
 */
using Autofac;
using Pebblemoor.Foundation.App;
using Pebblemoor.Services.Analytics.Attribution;
using Pebblemoor.Services.Analytics.Facade;
using Pebblemoor.Services.Analytics.Local;
using Pebblemoor.Services.Analytics.Metrics;
using Pebblemoor.Services.Analytics.Onboarding;

namespace Pebblemoor.Services.Analytics;

/// <summary>Binds the analytics facade, its two sides, and the local services that keep their events.</summary>
public static class AnalyticsInstaller
{
    public static void InstallBindings(Bindings bindings)
    {
        // AnalyticsEventEmitter takes the other emitters in this group through its constructor, so
        // it cannot be resolved if one of them is left out.
        bindings
            .Single<AnalyticsEventEmitter>()
            .Single<TutorialEventEmitter>()
            .Single<MetaProgressEventEmitter>()
            .Single<MetaDesignEventEmitter>()
            .Single<CoreProgressEventEmitter>()
            .Single<CoreLevelDesignEventEmitter>()
            .Single<BusinessEventEmitter>()
            .Single<ResourceEventEmitter>()
            .Single<TechnicalEventEmitter>()
            .Single<DesignEventEmitter>()
            .Single<AdNetworkEventEmitter>();
        bindings
            .Single<AttributionEventEmitter>()
            .Single<AttributionEventHelper>()
            .Single<AttributionTutorialEventEmitter>()
            .Single<AttributionMetaDesignEventEmitter>()
            .Single<AttributionMetaProgressEventEmitter>()
            .Single<AttributionCoreProgressEventEmitter>()
            .Single<AttributionCoreLevelDesignEventEmitter>()
            .Single<AttributionBusinessEventEmitter>()
            .Single<AttributionResourceEventEmitter>()
            .Single<AttributionTechnicalEventEmitter>()
            .Single<AttributionDesignEventEmitter>()
            .Single<AttributionAdNetworkEventEmitter>();
        // This list is shorter than the attribution one: it binds no metrics emitter for meta
        // design, technical, design or ad events.
        bindings
            .Single<MetricsInitializer>()
            .Single<MetricsEventEmitter>()
            .Single<MetricsHelper>()
            .Single<MetricsMetaProgressEventEmitter>()
            .Single<MetricsCoreProgressEventEmitter>()
            .Single<MetricsCoreLevelDesignEventEmitter>()
            .Single<MetricsBusinessEventEmitter>()
            .Single<MetricsResourceEventEmitter>()
            .Single<MetricsTutorialEventEmitter>();
        // The memory sink is bound under its own type because CreateSink resolves it by that type.
        bindings
            .Single<LocalAnalytics>()
            .Single<MemoryAnalyticsSink>();
        // Registered on the Autofac builder as a delegate, whose return type makes IAnalyticsSink
        // the service. SingleInstance keeps one sink for all who ask, so CreateSink runs once.
        bindings.Builder.Register(CreateSink).SingleInstance();
    }

    private static IAnalyticsSink CreateSink(IComponentContext context)
    {
        if (context.Resolve<LaunchOptions>().DataFolder is not { } folder)
            return context.Resolve<MemoryAnalyticsSink>();
        // The stage is resolved now because Autofac does not allow the context to be used after
        // the delegate has returned, and a warning may come later. Posting the warning has it
        // logged when the stage runs the action, not in the middle of the sink's work.
        var stage = context.Resolve<Stage>();
        return new FileAnalyticsSink(folder, warning => stage.Post(() => Log.Warning(warning)));
    }
}
