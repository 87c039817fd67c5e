/*
 * Plans an offer's reminder a number of hours from now on the main channel, through
 * NotificationManager.
 */
using Pebblemoor.Foundation.Messaging;

namespace Pebblemoor.Services.Reminders;

/// <summary>Reminds the player of a timed offer shortly before it ends.</summary>
public sealed class OffersNotificationManager(NotificationManager reminders, Messages messages, GameClock clock)
{
    public void ScheduleSpecialOfferNotification() => ScheduleSpecialOfferNotification(hours: 22, messages.SpecialOfferNotification);

    /// <summary>
    /// The id comes from the options, so ClearSpecialOfferNotification must be given that same id
    /// to take this reminder back.
    /// </summary>
    public void ScheduleSpecialOfferNotification(int hours, NotificationOptions options) =>
        reminders.Schedule(new(options.Id, NotificationManager.MainChannelName, clock.Now.AddHours(hours)), options);

    public void ClearSpecialOfferNotification(int id) => reminders.Clear(id);
}
