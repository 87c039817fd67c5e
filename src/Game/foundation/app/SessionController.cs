using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.App;

/// <summary>Reports that the game was opened, once the first scene's services have started.</summary>
public sealed class SessionController(AnalyticsEventEmitter analytics, SceneManager scenes) : Component
{
    protected override void Start() => StartRoutine(ReportOpening());

    private IEnumerator<Wait> ReportOpening()
    {
        while (scenes.IsLoading)
            yield return Wait.Frame;

        analytics.Technical.AppOpenEvent();
    }
}
