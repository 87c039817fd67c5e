/*
 * Holds what the player owns: coins, gems, experience, lives, power-ups and boosters, plus
 * counters of failed purchases or uses. ResourcesData reads and writes the fields of
 * ResourcesDataModel; for the balances that have a live view, the setter also gives Set a matching
 * reactive property. The constructor seeds those properties from the model, so it must follow the
 * base constructor. Views subscribe to the Rx properties, or find a power-up or booster through
 * GetCountRx, while changes go through the plain properties. The failures per extra-move turn are
 * the exception, as they are kept in a dictionary outside the model.
 */
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using R3;

namespace Pebblemoor.Foundation.Records;

/// <summary>The player's balances and lives, and how often each ran short.</summary>
public sealed class ResourcesData : SavedRecord<ResourcesDataModel>
{
    /// <summary>
    /// Keyed by turn, with the number of failures as value. A turn without a failure has no entry
    /// and is read as 0.
    /// </summary>
    private readonly Dictionary<int, int> _extraMoveTurnToInventoryFailedFrequency = [];
    /// <summary>
    /// Each reactive property from here on mirrors one model field. A new mirrored balance needs
    /// its field, its seed in the constructor, its Rx view and a setter that passes it to Set; a
    /// power-up or booster also needs a case in GetCountRx.
    /// </summary>
    private readonly ReactiveProperty<int> _coins;
    private readonly ReactiveProperty<int> _gems;
    private readonly ReactiveProperty<int> _lives;
    private readonly ReactiveProperty<int> _bombBlasterPowerUpCount;
    private readonly ReactiveProperty<int> _rainbowPowerUpCount;
    private readonly ReactiveProperty<int> _doubleRocketPowerUpCount;
    private readonly ReactiveProperty<int> _hammerBoosterCount;
    private readonly ReactiveProperty<int> _handBoosterCount;
    private readonly ReactiveProperty<int> _lineBlastBoosterCount;

    public ResourcesData(SecurePreferences securePreferences, SavedRanges ranges)
        : base(securePreferences, PreferenceKeys.ResourcesData, new(ranges.Now), ranges)
    {
        // Without these seeds every observable would start at 0 and show empty balances until the
        // first write, whatever the model holds.
        _coins = new(Model.Coins);
        _gems = new(Model.Gems);
        _lives = new(Model.Lives);
        _bombBlasterPowerUpCount = new(Model.BombBlasterPowerUpCount);
        _rainbowPowerUpCount = new(Model.RainbowPowerUpCount);
        _doubleRocketPowerUpCount = new(Model.DoubleRocketPowerUpCount);
        _hammerBoosterCount = new(Model.HammerBoosterCount);
        _handBoosterCount = new(Model.HandBoosterCount);
        _lineBlastBoosterCount = new(Model.LineBlastBoosterCount);
    }

    /// <summary>
    /// A subscriber gets the current value at once and then each change. Equal values are filtered
    /// by R3's default comparer, so setting 210 coins over 210 sends nothing.
    /// </summary>
    public ReadOnlyReactiveProperty<int> CoinsRx => _coins;
    public ReadOnlyReactiveProperty<int> GemsRx => _gems;
    public ReadOnlyReactiveProperty<int> LivesRx => _lives;
    /// <summary>
    /// GetCountRx returns these same six objects, chosen by ResourceType. It throws for any other
    /// type, so coins, gems and lives have to be reached by their own properties.
    /// </summary>
    public ReadOnlyReactiveProperty<int> BombBlasterPowerUpCountRx => _bombBlasterPowerUpCount;
    public ReadOnlyReactiveProperty<int> RainbowPowerUpCountRx => _rainbowPowerUpCount;
    public ReadOnlyReactiveProperty<int> DoubleRocketPowerUpCountRx => _doubleRocketPowerUpCount;
    public ReadOnlyReactiveProperty<int> HammerBoosterCountRx => _hammerBoosterCount;
    public ReadOnlyReactiveProperty<int> HandBoosterCountRx => _handBoosterCount;
    public ReadOnlyReactiveProperty<int> LineBlastBoosterCountRx => _lineBlastBoosterCount;

    /// <summary>
    /// Takes the new total, not a difference: to spend 50 of 210 coins, a caller assigns 160, or
    /// writes Coins -= 50, which reads and then sets.
    /// </summary>
    public int Coins { get => Model.Coins; set => Set(ref Model.Coins, value, _coins); }
    public int Gems { get => Model.Gems; set => Set(ref Model.Gems, value, _gems); }
    /// <summary>
    /// XP and XPLevel have no observable, so a view must read them again after a change. Raising XP
    /// does not raise XPLevel here.
    /// </summary>
    public int XP { get => Model.XP; set => Set(ref Model.XP, value); }
    public int XPLevel { get => Model.XPLevel; set => Set(ref Model.XPLevel, value); }
    /// <summary>
    /// Writes the count alone. LivesLastChargeTime and the infinite-life window stay as they are,
    /// so code that grants or takes a life must update the charge time itself where that matters.
    /// </summary>
    public int Lives { get => Model.Lives; set => Set(ref Model.Lives, value, _lives); }

    /// <summary>When the next life began to charge.</summary>
    public DateTime LivesLastChargeTime { get => Model.LivesLastChargeTime; set => Set(ref Model.LivesLastChargeTime, value); }

    /// <summary>
    /// Start and end together form the window that HasInfiniteLifeAt tests. They are written
    /// separately, so between the two writes the window mixes an old bound with a new one.
    /// </summary>
    public DateTime InfiniteLifeStartTime { get => Model.InfiniteLifeStartTime; set => Set(ref Model.InfiniteLifeStartTime, value); }
    public DateTime InfiniteLifeEndTime { get => Model.InfiniteLifeEndTime; set => Set(ref Model.InfiniteLifeEndTime, value); }

    public int BombBlasterPowerUpCount
    {
        get => Model.BombBlasterPowerUpCount;
        set => Set(ref Model.BombBlasterPowerUpCount, value, _bombBlasterPowerUpCount);
    }

    public int RainbowPowerUpCount
    {
        get => Model.RainbowPowerUpCount;
        set => Set(ref Model.RainbowPowerUpCount, value, _rainbowPowerUpCount);
    }

    public int DoubleRocketPowerUpCount
    {
        get => Model.DoubleRocketPowerUpCount;
        set => Set(ref Model.DoubleRocketPowerUpCount, value, _doubleRocketPowerUpCount);
    }

    public int HammerBoosterCount { get => Model.HammerBoosterCount; set => Set(ref Model.HammerBoosterCount, value, _hammerBoosterCount); }
    public int HandBoosterCount { get => Model.HandBoosterCount; set => Set(ref Model.HandBoosterCount, value, _handBoosterCount); }

    public int LineBlastBoosterCount
    {
        get => Model.LineBlastBoosterCount;
        set => Set(ref Model.LineBlastBoosterCount, value, _lineBlastBoosterCount);
    }

    /// <summary>
    /// This and the similar counters below are stored in the model but have no live view. A caller
    /// counts a failure by adding one to the property.
    /// </summary>
    public int BombBlasterPowerUpInventoryFailedFrequency
    {
        get => Model.BombBlasterPowerUpInventoryFailedFrequency;
        set => Set(ref Model.BombBlasterPowerUpInventoryFailedFrequency, value);
    }

    public int RainbowPowerUpInventoryFailedFrequency
    {
        get => Model.RainbowPowerUpInventoryFailedFrequency;
        set => Set(ref Model.RainbowPowerUpInventoryFailedFrequency, value);
    }

    public int DoubleRocketPowerUpInventoryFailedFrequency
    {
        get => Model.DoubleRocketPowerUpInventoryFailedFrequency;
        set => Set(ref Model.DoubleRocketPowerUpInventoryFailedFrequency, value);
    }

    public int HammerBoosterInventoryFailedFrequency
    {
        get => Model.HammerBoosterInventoryFailedFrequency;
        set => Set(ref Model.HammerBoosterInventoryFailedFrequency, value);
    }

    public int GloveBoosterInventoryFailedFrequency
    {
        get => Model.GloveBoosterInventoryFailedFrequency;
        set => Set(ref Model.GloveBoosterInventoryFailedFrequency, value);
    }

    public int SledgeHammerBoosterInventoryFailedFrequency
    {
        get => Model.SledgeHammerBoosterInventoryFailedFrequency;
        set => Set(ref Model.SledgeHammerBoosterInventoryFailedFrequency, value);
    }

    public int HeartInventoryFailedFrequency
    {
        get => Model.HeartInventoryFailedFrequency;
        set => Set(ref Model.HeartInventoryFailedFrequency, value);
    }

    public int ItemCoinInventoryFailedFrequency
    {
        get => Model.ItemCoinInventoryFailedFrequency;
        set => Set(ref Model.ItemCoinInventoryFailedFrequency, value);
    }

    public int UnitItemCoinInventoryFailedFrequency
    {
        get => Model.UnitItemCoinInventoryFailedFrequency;
        set => Set(ref Model.UnitItemCoinInventoryFailedFrequency, value);
    }

    /// <summary>
    /// The start belongs to the window and the end does not: from 10:00 to 10:30, 10:00 and
    /// 10:29:59 count but 10:30 does not. If start and end are equal, or the end comes first, no
    /// time qualifies. The caller supplies the time, so it must come from the same clock and time
    /// zone as the stored bounds.
    /// </summary>
    public bool HasInfiniteLifeAt(DateTime time) => InfiniteLifeStartTime <= time && time < InfiniteLifeEndTime;

    /// <summary>The live count of a power-up or booster.</summary>
    public ReadOnlyReactiveProperty<int> GetCountRx(ResourceType type) => type switch
    {
        ResourceType.BombBlasterPowerUp => _bombBlasterPowerUpCount,
        ResourceType.RainbowPowerUp => _rainbowPowerUpCount,
        ResourceType.DoubleRocketPowerUp => _doubleRocketPowerUpCount,
        ResourceType.HammerBooster => _hammerBoosterCount,
        ResourceType.HandBooster => _handBoosterCount,
        ResourceType.LineBlastBooster => _lineBlastBoosterCount,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>How often the player lacked the gems for this purchase of moves; counted for this run only.</summary>
    public int GetExtraMoveTurnToInventoryFailedFrequency(int turn) => _extraMoveTurnToInventoryFailedFrequency.GetValueOrDefault(turn);

    /// <summary>
    /// Counts one more failure for the turn. The number lives in this object's dictionary and not
    /// in its model, so a new ResourcesData begins again at 0 for every turn.
    /// </summary>
    public void IncrementExtraMoveTurnToInventoryFailedFrequency(int turn)
    {
        // A missing turn reads as 0, so the first call stores 1 and the next stores 2; no entry
        // has to be created beforehand.
        _extraMoveTurnToInventoryFailedFrequency[turn] = GetExtraMoveTurnToInventoryFailedFrequency(turn) + 1;
        SaveJsonObject();
    }
}

/// <summary>The stored form of <see cref="ResourcesData"/>: these members, in this order, with these defaults.</summary>
public sealed class ResourcesDataModel(DateTime now)
{
    /// <summary>
    /// The starting balance of a new player, as are the gems and lives below; changing it alters
    /// what a fresh record begins with.
    /// </summary>
    public int Coins = 210;
    public int Gems = 200;
    public int XP;
    public int XPLevel;
    public int Lives = 5;
    /// <summary>
    /// Charging is dated from the record's creation, so a new player has no past time that could
    /// count towards a life.
    /// </summary>
    public DateTime LivesLastChargeTime = now;
    /// <summary>
    /// Together with the end below, this makes a half-hour window that closed a day ago: a record
    /// made at 12:00 on the 10th gets 11:30 to 12:00 on the 9th. HasInfiniteLifeAt is therefore
    /// false at the time of creation, while the start still comes before the end.
    /// </summary>
    public DateTime InfiniteLifeStartTime = now.AddDays(-1).AddMinutes(-30);
    public DateTime InfiniteLifeEndTime = now.AddDays(-1);
    /// <summary>
    /// The starting stock of power-ups and boosters comes from PreferenceDefaultValue, so change it
    /// there and not in this class.
    /// </summary>
    public int BombBlasterPowerUpCount = PreferenceDefaultValue.BombBlasterPowerUpCount;
    public int RainbowPowerUpCount = PreferenceDefaultValue.RainbowPowerUpCount;
    public int DoubleRocketPowerUpCount = PreferenceDefaultValue.DoubleRocketPowerUpCount;
    public int HammerBoosterCount = PreferenceDefaultValue.HammerBoosterCount;
    public int HandBoosterCount = PreferenceDefaultValue.HandBoosterCount;
    public int LineBlastBoosterCount = PreferenceDefaultValue.LineBlastBoosterCount;
    /// <summary>
    /// The failure counters start at 0, the default for an int field.
    /// </summary>
    public int BombBlasterPowerUpInventoryFailedFrequency;
    public int RainbowPowerUpInventoryFailedFrequency;
    public int DoubleRocketPowerUpInventoryFailedFrequency;
    public int HammerBoosterInventoryFailedFrequency;
    public int GloveBoosterInventoryFailedFrequency;
    public int SledgeHammerBoosterInventoryFailedFrequency;
    public int HeartInventoryFailedFrequency;
    public int ItemCoinInventoryFailedFrequency;
    public int UnitItemCoinInventoryFailedFrequency;
}
