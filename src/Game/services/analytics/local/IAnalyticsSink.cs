namespace Pebblemoor.Services.Analytics.Local;

/// <summary>Where the local analytics services keep their events.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsRecord record);
}
