/*
 * Follows the count of lives through losses, grants and waiting, where Skip moves the clock of a
 * running game and the argument of Restart that of a closed one. Times are multiples of the
 * configured cooldown, so the tests outlive a change of its length. Lives stay between 0 and 5.
 */
namespace Pebblemoor.Tests;

/// <summary>Spending and charging lives, in the game and while it is closed.</summary>
public sealed class LifeTests
{
    private static readonly TimeSpan Cooldown =
        ContentStore.Default.Load<DesignConfigs>("config/design").LifeChargeCooldownTime.WithoutDays();

    /// <summary>
    /// Only whole cooldowns count: 3.2 of them raise 2 lives to 5, and 2.9 raise 0 to 2. Thirty
    /// give just the one life missing from 4, and a clock set back by five neither gives nor takes.
    /// </summary>
    [Theory]
    [InlineData(2, 3.2, 5)]
    [InlineData(4, 30, 5)]
    [InlineData(0, 2.9, 2)]
    [InlineData(3, 0.9, 3)]
    [InlineData(3, -5, 3)]
    public void LivesChargeWhileTheGameIsClosed(int left, double cooldownsAway, int expected)
    {
        using var before = new ProjectDriver();
        // Time spent with full lives must not count: charging starts at the first loss.
        before.Skip(TimeSpan.FromHours(5));
        for (var lives = 5; lives > left; lives--)
            before.Get<LifeManager>().ConsumeLife();
        var firstLoss = before.Owned().LivesLastChargeTime;

        using var game = before.Restart(Cooldown * cooldownsAway);
        Assert.Equal(expected, game.Owned().LivesRx.CurrentValue);
        // The charge time moves on by one cooldown for each life gained and not to the present, so
        // after 3.2 cooldowns the 0.2 already run is kept.
        Assert.Equal(firstLoss + Cooldown * (expected - left), game.Owned().LivesLastChargeTime);
        Assert.Equal(expected > left ? [$"charging_heart {expected - left}"] : [], game.ReportedLives);
    }

    [Fact]
    public void ALifeArrivesWhenItsCountdownEndsAndTheReminderFollowsTheCount()
    {
        using var game = new ProjectDriver();
        var lives = game.Get<LifeManager>();
        lives.ConsumeLife();
        game.Skip(Cooldown / 2);
        lives.ConsumeLife();
        Assert.Equal((Cooldown * 2).TotalSeconds, (FullLivesReminder(game)!.DeliveryTime - game.Now).TotalSeconds, tolerance: 1);

        game.Skip(Cooldown / 2 - TimeSpan.FromSeconds(10));
        // The second loss has not restarted the countdown, which still runs from the first.
        Assert.Equal(10, lives.ChargeRemainingTime.Value.TotalSeconds, tolerance: 1);
        Assert.Equal(3, game.Owned().Lives);
        game.Skip(TimeSpan.FromSeconds(10));
        Assert.Equal(4, game.Owned().Lives);

        lives.ChangeLivesCount(10, sendEvent: false);
        Assert.Equal(5, game.Owned().Lives);
        Assert.Null(FullLivesReminder(game));
        lives.ChangeLivesCount(-10, sendEvent: false);
        Assert.Equal(0, game.Owned().Lives);
    }

    [Fact]
    public void InfiniteLifeAddsUpCostsNothingAndOutlastsARestart()
    {
        using var before = new ProjectDriver();
        before.Get<LifeManager>().ChangeLivesCount(-4, sendEvent: false);
        // The amount is in minutes. Granted twice, it makes four cooldowns in all.
        ShopItem[] twoCooldowns = [new(ResourceType.InfiniteLife, (int)Cooldown.TotalMinutes * 2)];
        before.Get<ResourceManager>().GrantItems([.. twoCooldowns, .. twoCooldowns]);

        using var game = before.Restart();
        var lives = game.Get<LifeManager>();
        lives.ConsumeLife();
        game.Skip(Cooldown * 3);
        // Three of the four cooldowns are over, and the one life was neither used up nor added to.
        Assert.Equal(1, game.Owned().Lives);
        Assert.Empty(game.ReportedFlows);
        Assert.Equal(Cooldown.TotalSeconds, lives.InfiniteLifeRemainingTime.Value.TotalSeconds, tolerance: 1);

        game.Skip(Cooldown * 2);
        game.Step();
        // Infinite life ended one cooldown ago, yet the lives are full and not just one higher.
        Assert.Equal((false, 5), (lives.HasInfiniteLife.Value, game.Owned().Lives));

        game.Get<ResourceManager>().GrantItems(twoCooldowns);
        game.Step();
        // Counts from now: added to the old end, the grant would leave only one cooldown.
        Assert.Equal(Cooldown.TotalSeconds * 2, lives.InfiniteLifeRemainingTime.Value.TotalSeconds, tolerance: 1);
    }

    /// <summary>
    /// Null when no such reminder is pending. Two at once make SingleOrDefault throw, so an old
    /// reminder left beside a new one fails the test.
    /// </summary>
    private static Reminder? FullLivesReminder(ProjectDriver game) =>
        game.Get<ILocalNotifications>().Pending.SingleOrDefault(reminder => reminder.Id == 0);
}
