using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Reminders;
using R3;

namespace Pebblemoor.Foundation.Offers;

/// <summary>Chooses, starts and ends the timed offers: the starter offer first, then special offers by level and spending.</summary>
public sealed class OfferManager(
    PreferencesManager preferencesManager,
    DesignConfigs designConfigs,
    ShopPackages shopPackages,
    OffersNotificationManager offersNotifications,
    GameClock clock) : Component, IInitializable
{
    private bool _isCountingDown;

    /// <summary>What is left of the running offer.</summary>
    public ReactiveProperty<TimeSpan> ChargeRemainingTime { get; } = new();

    private GameData Saved => preferencesManager.GameData;
    private int CurrentLevel => preferencesManager.CoreGameData.CurrentLevel;
    private TimeSpan Countdown => designConfigs.OfferCountdownTime.WithoutDays();

    public void Initialize()
    {
        if (GetCurrentOffer() != OfferType.None)
            CheckBackgroundTimer();
    }

    public OfferType GetCurrentOffer() => Saved.IsOfferActive ? Saved.ActiveOfferType : OfferType.None;

    public OfferType GetAvailableOfferType()
    {
        if (HasStarterOffer())
            return OfferType.StarterOffer;
        var index = shopPackages.SpecialOffers.ToList().FindIndex(HasSpecialOffer);
        return index < 0 ? OfferType.None : OfferType.SpecialOffer1 + index;
    }

    public bool HasStarterOffer() =>
        Saved.StarterOfferAppearanceCount <= designConfigs.StarterOfferMaxAppearance
        && !preferencesManager.AnalyticsData.IsFirstPurchaseDone
        && CurrentLevel >= designConfigs.StarterOfferUnlockLevel
        && preferencesManager.ResourcesData.Gems <= designConfigs.StarterOfferMaximumGem;

    public bool HasSpecialOffer(SpecialOffer offer)
    {
        var spent = preferencesManager.AnalyticsData.UserPurchaseAmount;
        return CurrentLevel >= offer.UnlockLevel && offer.MinUserPurchaseLimit <= spent && spent <= offer.MaxUserPurchaseLimit;
    }

    public ShopPackage GetOfferPackage(OfferType type) => type switch
    {
        OfferType.StarterOffer => shopPackages.StarterOfferPackage,
        >= OfferType.SpecialOffer1 and <= OfferType.SpecialOffer10 => shopPackages.SpecialOffers[type - OfferType.SpecialOffer1].Package,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>The package of the offer that fits the player now or, when none does any more, of the running one.</summary>
    public ShopPackage GetAvailableOfferPackage() =>
        GetOfferPackage(GetAvailableOfferType() is var available and not OfferType.None ? available : GetCurrentOffer());

    /// <summary>Starts the offer that fits the player, if there is one and the rest after the last is over.</summary>
    public void StartOffer()
    {
        var type = GetAvailableOfferType();
        var rested = clock.Now - Saved.OfferDeadline;
        if (type == OfferType.None || rested <= TimeSpan.Zero || rested < designConfigs.OfferRestTime.WithoutDays())
            return;

        Saved.OfferDeadline = clock.Now + Countdown;
        Saved.ActiveOfferType = type;
        Saved.IsOfferActive = true;
        offersNotifications.ScheduleSpecialOfferNotification();
        if (type == OfferType.StarterOffer)
            Saved.StarterOfferAppearanceCount++;
        StartCountdown();
    }

    /// <summary>Takes up the saved offer's countdown, unless the device's clock was set back to before its start.</summary>
    public void CheckBackgroundTimer()
    {
        if (Saved.OfferDeadline - clock.Now <= Countdown)
            StartCountdown();
    }

    /// <summary>Ends the offer; the rest before the next one counts from now.</summary>
    public void RevokeOffer()
    {
        _isCountingDown = false;
        Saved.ActiveOfferType = OfferType.None;
        Saved.OfferDeadline = clock.Now;
        Saved.IsOfferActive = false;
    }

    protected override void Update()
    {
        if (!_isCountingDown)
            return;
        ChargeRemainingTime.Value = Saved.OfferDeadline - clock.Now;
        if (ChargeRemainingTime.Value <= TimeSpan.Zero)
            RevokeOffer();
    }

    private void StartCountdown()
    {
        _isCountingDown = true;
        Update();
    }
}
