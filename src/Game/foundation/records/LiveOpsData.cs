/*
 * Stores the progress of a limited, numbered offer: whether it runs, when it ends, which event it
 * belongs to and how far its packages have been bought. LiveOpsData reads and writes the fields of
 * LiveOpsDataModel, and keeps observable copies of the active flag and the last purchased package.
 * The constructor seeds those copies from the model after the base constructor has run; later
 * writes go through the setters, which give Set both the field and its copy.
 */
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Records;

/// <summary>The state of the limited offer.</summary>
public sealed class LiveOpsData : SavedRecord<LiveOpsDataModel>
{
    private readonly ReactiveProperty<bool> _isRuzoOfferActive;
    private readonly ReactiveProperty<int> _ruzoLastPurchasePackageNumber;

    public LiveOpsData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.LiveOpsData, new(ranges.Now), ranges)
    {
        // Built with R3's default comparer, so assigning the value it already holds notifies
        // nobody. Without this seed, subscribers would start from false even when the stored offer
        // is running.
        _isRuzoOfferActive = new(Model.IsRuzoOfferActive);
        _ruzoLastPurchasePackageNumber = new(Model.RuzoLastPurchasePackageNumber);
    }

    public ReadOnlyReactiveProperty<bool> IsRuzoOfferActiveRx => _isRuzoOfferActive;
    public ReadOnlyReactiveProperty<int> RuzoLastPurchasePackageNumberRx => _ruzoLastPurchasePackageNumber;

    /// <summary>
    /// Changes only the flag. The deadline, event number and package state are separate writes that
    /// the caller must make.
    /// </summary>
    public bool IsRuzoOfferActive { get => Model.IsRuzoOfferActive; set => Set(ref Model.IsRuzoOfferActive, value, _isRuzoOfferActive); }
    public DateTime RuzoOfferDeadline { get => Model.RuzoOfferDeadline; set => Set(ref Model.RuzoOfferDeadline, value); }

    /// <summary>-1 while no offer runs.</summary>
    public int RuzoCurrentActiveOfferEventNumber
    {
        get => Model.RuzoCurrentActiveOfferEventNumber;
        set => Set(ref Model.RuzoCurrentActiveOfferEventNumber, value);
    }

    /// <summary>The sort order of the last package bought in the running offer.</summary>
    public int RuzoLastPurchasePackageNumber
    {
        get => Model.RuzoLastPurchasePackageNumber;
        set => Set(ref Model.RuzoLastPurchasePackageNumber, value, _ruzoLastPurchasePackageNumber);
    }

    public int RuzoLastCompletePurchaseEventNumber
    {
        get => Model.RuzoLastCompletePurchaseEventNumber;
        set => Set(ref Model.RuzoLastCompletePurchaseEventNumber, value);
    }

    public int RuzoLastActiveEventNumber { get => Model.RuzoLastActiveEventNumber; set => Set(ref Model.RuzoLastActiveEventNumber, value); }

    public bool RuzoIsAllPackagesPurchased
    {
        get => Model.RuzoIsAllPackagesPurchased;
        set => Set(ref Model.RuzoIsAllPackagesPurchased, value);
    }
}

/// <summary>The stored form of <see cref="LiveOpsData"/>: these members, in this order, with these defaults.</summary>
public sealed class LiveOpsDataModel(DateTime now)
{
    public bool IsRuzoOfferActive;
    /// <summary>
    /// A day in the past, so a new record's deadline has already expired, in line with the inactive
    /// flag.
    /// </summary>
    public DateTime RuzoOfferDeadline = now.AddDays(-1);
    /// <summary>
    /// Differs from the 0 at which the last-event numbers start, so in a new record the current
    /// event equals neither of them.
    /// </summary>
    public int RuzoCurrentActiveOfferEventNumber = -1;
    public int RuzoLastPurchasePackageNumber;
    public int RuzoLastCompletePurchaseEventNumber;
    public int RuzoLastActiveEventNumber;
    /// <summary>
    /// Starts true, unlike the usual false: a record with no offer yet has no packages left to buy.
    /// Code that starts an offer has to set it to false.
    /// </summary>
    public bool RuzoIsAllPackagesPurchased = true;
}
