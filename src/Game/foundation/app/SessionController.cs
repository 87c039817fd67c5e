namespace Pebblemoor;

/// <summary>Reports that the game was opened.</summary>
public sealed class SessionController(AnalyticsEventEmitter analytics) : Component
{
    protected override void Start() => analytics.Technical.AppOpenEvent();
}
