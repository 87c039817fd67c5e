using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Events;

/// <summary>Runs the limited offer: a chain of three packages, on sale for a while once the backend announces a new event.</summary>
public sealed class RuzoLiveOpsManager(
    PreferencesManager preferencesManager,
    OfferManager offerManager,
    LiveOpsConfig config,
    GameClock clock) : Component
{
    private const int PackageCount = 3;

    /// <summary>Whether the backend has switched the offer on in this run.</summary>
    public bool IsRuzoOfferLive { get; private set; }

    public int LiveOfferEventNumber { get; private set; }
    public ReactiveProperty<TimeSpan> RuzoOfferRemainingTime { get; } = new();

    private LiveOpsData Saved => preferencesManager.LiveOpsData;

    public void SaveLiveEventData(bool isRuzoOfferActive, int ruzoEventNumber)
    {
        IsRuzoOfferLive = isRuzoOfferActive;
        LiveOfferEventNumber = ruzoEventNumber;
    }

    /// <summary>Whether the offer runs, after starting it if it is due.</summary>
    public bool IsOfferActive()
    {
        if (!Saved.IsRuzoOfferActive && IsRuzoOfferLive && CanActiveOffer())
            ActiveOffer();
        return Saved.IsRuzoOfferActive;
    }

    public void OnPurchaseOffer(ShopPackage package)
    {
        Saved.RuzoLastPurchasePackageNumber = package.SortOrder;
        if (package.SortOrder != PackageCount)
            return;

        Saved.RuzoIsAllPackagesPurchased = true;
        // The same number as the running offer's, and still there when the store answers after the offer ran out.
        Saved.RuzoLastCompletePurchaseEventNumber = Saved.RuzoLastActiveEventNumber;
        Saved.RuzoLastPurchasePackageNumber = 0;
        RevokeOffer();
    }

    protected override void Awake() => HandleRuzoOfferTimer();

    protected override void Update() => HandleRuzoOfferTimer();

    private void HandleRuzoOfferTimer()
    {
        if (!Saved.IsRuzoOfferActive)
            return;
        RuzoOfferRemainingTime.Value = Saved.RuzoOfferDeadline - clock.Now;
        if (RuzoOfferRemainingTime.Value <= TimeSpan.Zero)
            FinishOffer();
    }

    private bool CanActiveOffer()
    {
        var lastComplete = Saved.RuzoLastCompletePurchaseEventNumber;
        return preferencesManager.CoreGameData.CurrentLevel > config.RuzoLiveOpsUnlockLevelNumber
            && Saved.RuzoLastActiveEventNumber < LiveOfferEventNumber
            && (lastComplete == 0 || LiveOfferEventNumber - lastComplete > config.RuzoRestTurnsForCompletePurchase);
    }

    private void ActiveOffer()
    {
        Saved.RuzoCurrentActiveOfferEventNumber = LiveOfferEventNumber;
        Saved.RuzoLastActiveEventNumber = LiveOfferEventNumber;
        Saved.RuzoLastPurchasePackageNumber = 0;
        Saved.RuzoOfferDeadline = clock.Now + config.RuzoLiveOpsOfferDuration.WithDays();
        Saved.IsRuzoOfferActive = true;
        offerManager.RevokeOffer();
    }

    private void FinishOffer()
    {
        Saved.RuzoIsAllPackagesPurchased = false;
        RevokeOffer();
    }

    private void RevokeOffer()
    {
        Saved.IsRuzoOfferActive = false;
        Saved.RuzoCurrentActiveOfferEventNumber = -1;
    }
}
