namespace Pebblemoor.Services.Reminders;

/// <summary>A notification to show the player at a local time.</summary>
public sealed record Reminder(int Id, string Channel, DateTime DeliveryTime)
{
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public string SmallIcon { get; init; } = "";

    /// <summary>Whether it is to be planned again after the game has been in the foreground.</summary>
    public bool Reschedule { get; init; }
}
