namespace Pebblemoor.Services.Push;

/// <summary>Starts listening to push messaging once its dependencies are known to be in place.</summary>
public sealed class PushServicesInitializer(IPushMessaging push, PushMessagingInitializer listener) : IInitializable
{
    public void Initialize()
    {
        push.LogErrorsOnly();
        push.CheckDependencies(status =>
        {
            if (status == IPushMessaging.Available)
                listener.Start();
            else
                Log.Error($"Push messaging is not available: status {status}");
        });
    }
}
