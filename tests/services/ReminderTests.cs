/*
 * Plays whole games through GameDriver and compares the reminders pending in ILocalNotifications
 * with exact ids and times. Restart carries a game to a later moment, which shows what a new start
 * moves, keeps or drops. The last test reads the game's log instead, for the start of push
 * messaging.
 */
namespace Pebblemoor.Tests;

/// <summary>The reminders that the game plans, and the start of push messaging.</summary>
public sealed class ReminderTests
{
    [Fact]
    public void EachStartMovesTheRetentionRemindersInsteadOfAddingMore()
    {
        // The restart ten hours later falls on 30 March at 09:00 UTC, and three and seven days
        // from that date give 2 and 6 April.
        var first = GameDriver.OnMap(clock: new FakeWallClock { UtcNow = new(2026, 3, 29, 23, 0, 0, TimeSpan.Zero) });
        using var game = first.Restart(away: TimeSpan.FromHours(10)).ReachMap();

        var timeOfDay = game.Get<Messages>().RetentionNotification.DeliveryTime.WithoutDays();
        Assert.Equal([(103, new DateTime(2026, 4, 2) + timeOfDay), (107, new DateTime(2026, 4, 6) + timeOfDay)], Pending(game));
    }

    [Fact]
    public void RemindersReplaceTheirOwnKindAndLastUntilTheyAreClearedOrPast()
    {
        var game = GameDriver.OnMap();
        var (now, messages) = (game.Stage.Clock.Now, game.Get<Messages>());
        foreach (var seconds in new[] { 60, 3600 })
        {
            game.Get<LifeNotificationManager>().ScheduleLifeNotification(seconds);
            game.Get<RewardNotificationManager>().ScheduleDailyRewardNotifications();
            game.Get<OffersNotificationManager>().ScheduleSpecialOfferNotification();
        }

        // Skip(2) passes over the retention reminders 103 and 107. The 1 is the life reminder of
        // 3600 seconds; the one of 60 seconds from the first round must be gone.
        Assert.Equal([1, 25, 45, 22], Pending(game).Skip(2).Select(reminder => (reminder.Time - now).TotalHours));
        game.Get<OffersNotificationManager>().ClearSpecialOfferNotification(messages.SpecialOfferNotification.Id);
        using var later = game.Restart(away: TimeSpan.FromHours(2)).ReachMap();

        // The life reminder, due after one hour, is past by now. 103 and 107 have moved from the
        // front to the end, since the restart planned them anew.
        int[] left = [messages.DailyRewardNotification1.Id, messages.DailyRewardNotification2.Id, 103, 107];
        Assert.Equal(left, Pending(later).Select(reminder => reminder.Id));
    }

    [Fact]
    public void PushMessagingStartsWithoutLoggingItsToken()
    {
        using var game = GameDriver.OnMap();

        Assert.Contains("Received a registration token", game.Log.Lines);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("local-push-token"));
    }

    private static List<(int Id, DateTime Time)> Pending(GameDriver game) =>
        [.. game.Get<ILocalNotifications>().Pending.Select(reminder => (reminder.Id, reminder.DeliveryTime))];
}
