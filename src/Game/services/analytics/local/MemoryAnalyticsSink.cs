namespace Pebblemoor.Services.Analytics.Local;

/// <summary>Keeps the latest events of a game that has no data folder.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private const int Capacity = 2000;

    private readonly Queue<AnalyticsRecord> _records = new();

    public IReadOnlyCollection<AnalyticsRecord> Records => _records;

    public void Write(AnalyticsRecord record)
    {
        if (_records.Count == Capacity)
            _records.Dequeue();
        _records.Enqueue(record);
    }

    public void Clear() => _records.Clear();
}
