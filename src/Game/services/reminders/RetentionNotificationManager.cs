/*
 * Plans two reminders at each Initialize, under ids 103 and 107, so a later start replaces those
 * still pending.
 */
using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Services.Reminders;

/// <summary>Invites the player back three and seven days after the latest start.</summary>
public sealed class RetentionNotificationManager(NotificationManager reminders, Messages messages, GameClock clock) : IInitializable
{
    public const int RetentionNotificationIdOffset = 100;

    public void Initialize()
    {
        ScheduleRetentionNotification(3);
        ScheduleRetentionNotification(7);
    }

    public void ScheduleRetentionNotification(int days)
    {
        var options = messages.RetentionNotification;
        // Only the date is counted from now: a start on the 1st at 22:00, with a delivery time of
        // 18:00, gives the 4th at 18:00 for three days.
        var time = NotificationManager.GetDeliveryTime(clock.Now.AddDays(days), options.DeliveryTime);
        reminders.Schedule(new(RetentionNotificationIdOffset + days, NotificationManager.RetentionChannelName, time), options);
    }
}
