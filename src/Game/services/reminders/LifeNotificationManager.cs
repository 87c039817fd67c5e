/*
 * Turns a number of seconds into a delivery time and plans one reminder for it through
 * NotificationManager.
 */
using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Services.Reminders;

/// <summary>Reminds the player when the lives are full again.</summary>
public sealed class LifeNotificationManager(NotificationManager reminders, Messages messages, GameClock clock)
{
    /// <summary>
    /// With one fixed id, a new plan replaces the pending one, and clearing needs no stored id.
    /// </summary>
    public const int HeartNotificationId = 0;

    public void ScheduleLifeNotification(double seconds)
    {
        var time = clock.Now.AddSeconds(seconds);
        var reminder = new Reminder(HeartNotificationId, NotificationManager.LifeChannelName, time) { Reschedule = true };
        // True only if the filled reminder is found in the pending list.
        if (reminders.Schedule(reminder, messages.LifeNotification))
            Log.Info($"Life notif scheduled for: {time:s}");
    }

    public void ClearLifeNotifications() => reminders.Clear(HeartNotificationId);
}
