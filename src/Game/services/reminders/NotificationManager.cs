using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Services.Reminders;

/// <summary>Registers the reminder channels and plans reminders on them; the game goes on without a reminder that fails.</summary>
public sealed class NotificationManager(ILocalNotifications notifications)
{
    public const string MainChannelName = "fernhollow";
    public const string LifeChannelName = "fernhollow-life";
    public const string RetentionChannelName = "fernhollow-retention";
    public const string RewardChannelName = "fernhollow-reward";

    public static Reminder SetNotificationContent(Reminder reminder, NotificationOptions options) =>
        reminder with { Title = options.Title, Body = options.Body, LargeIcon = options.LargeIcon, SmallIcon = options.SmallIcon };

    public static DateTime GetDeliveryTime(DateTime date, TimeStruct timeOfDay) => date.Date + timeOfDay.WithoutDays();

    public void Initialize()
    {
        if (notifications.IsInitialized)
            return;
        Log.Info("Initializing notification");
        Log.Guard(() => notifications.Initialize(
        [
            new(MainChannelName, "Main Notifications"),
            new(LifeChannelName, "Life notifications"),
            new(RetentionChannelName, "Retention notifications"),
            new(RewardChannelName, "Reward notifications"),
        ]));
    }

    /// <summary>Plans the reminder with the options' texts, in place of a pending one with the same id.</summary>
    /// <returns>Whether it is now pending.</returns>
    public bool Schedule(Reminder reminder, NotificationOptions options)
    {
        var filled = SetNotificationContent(reminder, options);
        Initialize();
        Log.Guard(() => notifications.Schedule(filled));
        return notifications.Pending.Contains(filled);
    }

    public void Clear(int id)
    {
        Initialize();
        Log.Guard(() => notifications.Remove(id));
    }
}
