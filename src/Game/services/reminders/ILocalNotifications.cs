namespace Pebblemoor.Services.Reminders;

/// <summary>A kind of reminder that the player can silence apart from the others.</summary>
public sealed record NotificationChannel(string Id, string Description)
{
    public string Name => Id;
    public bool ShowsBadge { get; init; } = true;
    public bool ShowsLights { get; init; }
    public bool Vibrates { get; init; } = true;
    public bool IsHighPriority { get; init; }
    public string Style { get; init; } = "popup";
    public string Privacy { get; init; } = "public";
}

/// <summary>The platform's list of reminders to deliver; one that is taken off the list is not delivered.</summary>
public interface ILocalNotifications
{
    bool IsInitialized { get; }

    IReadOnlyList<Reminder> Pending { get; }

    void Initialize(IReadOnlyList<NotificationChannel> channels);

    /// <summary>Adds the reminder in place of any pending one with the same id.</summary>
    void Schedule(Reminder reminder);

    void Remove(int id);
}
