namespace Pebblemoor.Services.Analytics.Onboarding;

/// <summary>The onboarding steps as design events of game metrics.</summary>
public sealed class MetricsTutorialEventEmitter(IMetricsService service)
{
    public void EmitTutorialEvent(string stepId, string stepName) => service.Design($"Tutorial:{stepId}:{stepName}");
}
