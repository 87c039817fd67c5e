namespace Pebblemoor.Services.Push;

/// <summary>Stands in for push messaging: it is always available, hands out a token, and never has a message.</summary>
public sealed class LocalPushMessaging(Stage stage) : IPushMessaging
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public void LogErrorsOnly()
    {
        // The simulation has no log of its own to quieten.
    }

    public void CheckDependencies(Action<int> onStatus) => stage.Post(() =>
    {
        onStatus(IPushMessaging.Available);
        TokenReceived?.Invoke("local-push-token");
    });
}
