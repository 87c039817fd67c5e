namespace Pebblemoor.Foundation.App;

/// <summary>Helps with subscriptions that end before their owner does.</summary>
public static class ObservableUtils
{
    /// <summary>Ends them in list order, and leaves the list as it is.</summary>
    public static void DisposeObservables(List<IDisposable> subscriptions) => subscriptions.ForEach(subscription => subscription.Dispose());
}
