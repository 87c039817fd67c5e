using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Services.Reminders;

/// <summary>Reminds the player of the next daily reward: once when it is due, and once before the streak would break.</summary>
public sealed class RewardNotificationManager(NotificationManager reminders, Messages messages, GameClock clock)
{
    public void ScheduleDailyRewardNotifications()
    {
        ScheduleDailyRewardNotification(hours: 25, messages.DailyRewardNotification1);
        ScheduleDailyRewardNotification(hours: 45, messages.DailyRewardNotification2);
    }

    public void ScheduleDailyRewardNotification(int hours, NotificationOptions options) =>
        reminders.Schedule(new(options.Id, NotificationManager.RewardChannelName, clock.Now.AddHours(hours)), options);

    public void ClearDailyRewardNotification(int id) => reminders.Clear(id);
}
