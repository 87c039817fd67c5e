/*
 * Charging rests on one saved timestamp, LivesLastChargeTime, rather than on a running timer,
 * which is why time spent with the game closed counts too. Awake credits what has accrued, then
 * Update each frame either counts infinite life down or refreshes the charge time and credits a
 * life when it runs out. Gains and losses pass through ChangeLivesCount, which clamps, reports and
 * reschedules the notification. ResourceManager also calls it for refills and switches
 * HasInfiniteLife on.
 */
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Reminders;
using R3;

namespace Pebblemoor.Foundation.Economy;

/// <summary>Counts the lives: spends them, charges them back over time, also while the game is closed, and runs infinite life.</summary>
public sealed class LifeManager(
    PreferencesManager preferencesManager,
    DesignConfigs designConfigs,
    AnalyticsEventEmitter analytics,
    LifeNotificationManager lifeNotifications,
    GameClock clock) : Component
{
    private readonly TimeSpan _lifeCooldownTime = designConfigs.LifeChargeCooldownTime.WithoutDays();

    public ReactiveProperty<bool> HasInfiniteLife { get; } = new();
    public ReactiveProperty<TimeSpan> InfiniteLifeRemainingTime { get; } = new();

    /// <summary>The time to the next life; it stands still while the lives are full or infinite.</summary>
    public ReactiveProperty<TimeSpan> ChargeRemainingTime { get; } = new();

    private ResourcesData Resources => preferencesManager.ResourcesData;
    private int MissingLives => designConfigs.MaxLife - Resources.Lives;
    /// <summary>Adds or removes lives within 0 and the maximum; <paramref name="sendEvent"/> reports a gain as charged.</summary>
    public void ChangeLivesCount(int amount, bool sendEvent)
    {
        var before = Resources.Lives;
        Resources.Lives = Math.Clamp(before + amount, 0, designConfigs.MaxLife);
        // Reports what was really added, not what was asked: with a maximum of 5, adding 3 to 4
        // lives reports 1.
        if (sendEvent && Resources.Lives > before)
            analytics.Resource.SourceLifeOnCharge(Resources.Lives - before);

        // The delay is one whole cooldown for each missing life: 30 minutes and 2 missing give
        // 3600 seconds.
        if (MissingLives == 0)
            lifeNotifications.ClearLifeNotifications();
        else
            lifeNotifications.ScheduleLifeNotification((_lifeCooldownTime * MissingLives).TotalSeconds);
    }

    public void ConsumeLife()
    {
        if (HasInfiniteLife.Value)
            return;
        // Only the first life lost from a full set starts the clock; restarting it later would
        // throw away the progress of a life already charging. This must come before the life is
        // taken, after which the set is no longer full.
        if (MissingLives == 0)
            Resources.LivesLastChargeTime = clock.Now;
        analytics.Resource.SinkHeart(1);
        ChangeLivesCount(-1, sendEvent: false);
    }

    protected override void Awake()
    {
        CreditChargedLives();
        HasInfiniteLife.Value = Resources.HasInfiniteLifeAt(clock.Now);
    }

    protected override void Update()
    {
        if (HasInfiniteLife.Value)
        {
            // The end time is the truth and the flag follows it, so once the time is up the next
            // frame goes back to charging lives.
            InfiniteLifeRemainingTime.Value = Resources.InfiniteLifeEndTime - clock.Now;
            HasInfiniteLife.Value = InfiniteLifeRemainingTime.Value > TimeSpan.Zero;
        }
        else if (MissingLives > 0)
        {
            ChargeRemainingTime.Value = _lifeCooldownTime - (clock.Now - Resources.LivesLastChargeTime);
            if (ChargeRemainingTime.Value <= TimeSpan.Zero)
                CreditChargedLives();
        }
    }

    private void CreditChargedLives()
    {
        // The cast drops the fraction: 75 minutes at a 30-minute cooldown is 2.5, so 2 lives.
        var charged = (int)((clock.Now - Resources.LivesLastChargeTime) / _lifeCooldownTime);
        if (charged <= 0)
            return;

        // The early return keeps charged above zero, which Math.Clamp needs, as it throws when the
        // upper bound is below the lower.
        var fitting = Math.Clamp(MissingLives, 0, charged);
        ChangeLivesCount(fitting, sendEvent: true);
        // Moves on by the credited cooldowns instead of jumping to now, so the 15 minutes left
        // over from 75 still count toward the next life.
        Resources.LivesLastChargeTime += _lifeCooldownTime * fitting;
    }
}
