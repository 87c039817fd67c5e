/*
 * Remembers which popups and scenes the player has already been shown, together with the state of
 * one timed offer. GameData wraps a GameDataModel: getters read its fields and setters pass them
 * by ref to Set. Only the offer's active flag also has an observable copy, which the constructor
 * fills from the model once the base constructor has run. Code that needs to react to the offer
 * subscribes to IsOfferActiveRx, while code that changes it assigns IsOfferActive.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Records;

/// <summary>What the map has already shown, and its running timed offer.</summary>
public sealed class GameData : SavedRecord<GameDataModel>
{
    /// <summary>
    /// Mirrors Model.IsOfferActive, so the two must change together; the IsOfferActive setter hands
    /// both to Set for that reason.
    /// </summary>
    private readonly ReactiveProperty<bool> _isOfferActive;

    public GameData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.GameData, new(ranges.Now), ranges)
    {
        // With a null comparer R3 skips its equality check, so every value assigned to the
        // property is published, even true after true. The default comparer would swallow such
        // repeats, and subscribers would miss an offer that replaces a running one.
        _isOfferActive = new(Model.IsOfferActive, equalityComparer: null);
    }

    /// <summary>
    /// Typed as read-only so that subscribers go through IsOfferActive to change the flag; a value
    /// pushed straight into the observable would leave the model behind.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsOfferActiveRx => _isOfferActive;

    public bool IsCinematicSeen { get => Model.IsCinematicSeen; set => Set(ref Model.IsCinematicSeen, value); }
    public bool IsRatingPopupShown { get => Model.IsRatingPopupShown; set => Set(ref Model.IsRatingPopupShown, value); }

    public int StarterOfferAppearanceCount
    {
        get => Model.StarterOfferAppearanceCount;
        set => Set(ref Model.StarterOfferAppearanceCount, value);
    }

    /// <summary>
    /// Independent of OfferDeadline and ActiveOfferType: setting this flag changes neither.
    /// Subscribers may read those two when they are notified, so write them before switching the
    /// flag on.
    /// </summary>
    public bool IsOfferActive { get => Model.IsOfferActive; set => Set(ref Model.IsOfferActive, value, _isOfferActive); }

    /// <summary>The end of the running offer, or of the last one.</summary>
    public DateTime OfferDeadline { get => Model.OfferDeadline; set => Set(ref Model.OfferDeadline, value); }

    public OfferType ActiveOfferType { get => Model.ActiveOfferType; set => Set(ref Model.ActiveOfferType, value); }

    /// <summary>
    /// The level last unlocked and the level last shown in a popup are two separate numbers, both 0
    /// in a new record; updating one leaves the other alone.
    /// </summary>
    public int LastUnlockedIslandTreasureLevelNumber
    {
        get => Model.LastUnlockedIslandTreasureLevelNumber;
        set => Set(ref Model.LastUnlockedIslandTreasureLevelNumber, value);
    }

    public int LastShownIslandTreasurePopupLevelNumber
    {
        get => Model.LastShownIslandTreasurePopupLevelNumber;
        set => Set(ref Model.LastShownIslandTreasurePopupLevelNumber, value);
    }

    public bool IsHammerPopupShown { get => Model.IsHammerPopupShown; set => Set(ref Model.IsHammerPopupShown, value); }
    public bool IsSledgehammerPopupShown { get => Model.IsSledgehammerPopupShown; set => Set(ref Model.IsSledgehammerPopupShown, value); }
    public bool IsGlovePopupShown { get => Model.IsGlovePopupShown; set => Set(ref Model.IsGlovePopupShown, value); }
    public bool IsRainbowPopupShown { get => Model.IsRainbowPopupShown; set => Set(ref Model.IsRainbowPopupShown, value); }
    public bool IsBombBlasterPopupShown { get => Model.IsBombBlasterPopupShown; set => Set(ref Model.IsBombBlasterPopupShown, value); }
    public bool IsDoubleRocketPopupShown { get => Model.IsDoubleRocketPopupShown; set => Set(ref Model.IsDoubleRocketPopupShown, value); }
}

/// <summary>The stored form of <see cref="GameData"/>: these members, in this order, with these defaults.</summary>
public sealed class GameDataModel(DateTime now)
{
    public bool IsCinematicSeen;
    public bool IsRatingPopupShown;
    public bool IsStarterPackActive;
    public int StarterOfferAppearanceCount;
    public DateTime StarterOfferDeadline = now;
    public bool IsOfferActive;
    /// <summary>
    /// A new record's deadline is its own creation time, so no time is left on it even before an
    /// offer has run.
    /// </summary>
    public DateTime OfferDeadline = now;
    public OfferType ActiveOfferType;
    public int LastUnlockedIslandTreasureLevelNumber;
    public int LastShownIslandTreasurePopupLevelNumber;
    public bool IsHammerPopupShown;
    public bool IsSledgehammerPopupShown;
    public bool IsGlovePopupShown;
    public bool IsRainbowPopupShown;
    public bool IsBombBlasterPopupShown;
    public bool IsDoubleRocketPopupShown;
}
