namespace Pebblemoor.Services.Push;

/// <summary>Logs what push messaging delivers, never the token itself; nothing is stored or sent on.</summary>
public sealed class PushMessagingInitializer(IPushMessaging push)
{
    public void Start()
    {
        push.TokenReceived += _ => Log.Info("Received a registration token");
        push.MessageReceived += sender => Log.Info($"Received a new message from: {sender}");
    }
}
