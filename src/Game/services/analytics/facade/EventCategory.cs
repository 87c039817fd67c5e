namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>One category of reports: each operation lists what it sends, in order.</summary>
public abstract class EventCategory
{
    /// <summary>Callers report in the middle of granting and saving, so a report that fails is logged and the rest still go out.</summary>
    protected static void Send(params ReadOnlySpan<Action> reports)
    {
        foreach (var report in reports)
            Log.Guard(report);
    }
}
