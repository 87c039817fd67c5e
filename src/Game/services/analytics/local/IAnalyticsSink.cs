namespace Pebblemoor.Analytics;

/// <summary>Where the local analytics services keep their events.</summary>
public interface IAnalyticsSink
{
    void Write(AnalyticsRecord record);
}
