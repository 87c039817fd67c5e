namespace Pebblemoor.MetaScene;

/// <summary>A life is on offer for a video.</summary>
public sealed class FreeLifeAdPopupState(FreeLifeAdPopupController.Factory factory, AnalyticsEventEmitter analytics) : MapScreenState
{
    public override void Initialize()
    {
        factory.Create();
        analytics.AdNetwork.OnAdReady(AdZone.FreeLife);
    }
}
