/*
 * Forwards the initialization call to Start on the injected metrics service.
 */
namespace Pebblemoor.Services.Analytics.Metrics;

/// <summary>Starts the game-metrics service.</summary>
public sealed class MetricsInitializer(IMetricsService service) : IInitializable
{
    public void Initialize() => service.Start();
}
