/*
 * Keeps, for each kind of rewarded ad, the time of its last use and, for three of them, a count of
 * what was received. AdNetworkData is the access point: its properties read fields of
 * AdNetworkDataModel and write them through Set. The model's constructor takes the current time
 * and dates every last use in the past, so a new record looks as if each ad had been used a while
 * ago.
 */
using Pebblemoor.Foundation.Saves;

namespace Pebblemoor.Foundation.Records;

/// <summary>When each rewarded ad was last watched, and how often that day.</summary>
public sealed class AdNetworkData(SecurePreferences securePreferences, SavedRanges ranges)
    : SavedRecord<AdNetworkDataModel>(securePreferences, PreferenceKeys.AdNetworkData, new(ranges.Now), ranges)
{
    public DateTime FreeLifeForAdLastUsedTime
    {
        get => Model.FreeLifeForAdLastUsedTime;
        // Set takes the field by ref, which is why the model has public fields: a property could
        // not be passed this way.
        set => Set(ref Model.FreeLifeForAdLastUsedTime, value);
    }

    public DateTime RainbowForAdLastUsedTime
    {
        get => Model.RainbowForAdLastUsedTime;
        set => Set(ref Model.RainbowForAdLastUsedTime, value);
    }

    public DateTime FreeGemByAdLastUsedTime { get => Model.FreeGemByAdLastUsedTime; set => Set(ref Model.FreeGemByAdLastUsedTime, value); }

    public DateTime ExtraMovesByAdLastUsedTime
    {
        get => Model.ExtraMovesByAdLastUsedTime;
        set => Set(ref Model.ExtraMovesByAdLastUsedTime, value);
    }

    /// <summary>
    /// Stored apart from ExtraMovesByAdLastUsedTime: writing the time leaves this count as it was,
    /// so a caller that starts a new day must write both.
    /// </summary>
    public int ReceivedExtraMovesInADay { get => Model.ReceivedExtraMovesInADay; set => Set(ref Model.ReceivedExtraMovesInADay, value); }

    public DateTime ExtraGemByAdLastUsedTime
    {
        get => Model.ExtraGemByAdLastUsedTime;
        set => Set(ref Model.ExtraGemByAdLastUsedTime, value);
    }

    public int ReceivedExtraGemsInADay { get => Model.ReceivedExtraGemsInADay; set => Set(ref Model.ReceivedExtraGemsInADay, value); }

    public DateTime PreLevelExtraMovesByAdLastUsedTime
    {
        get => Model.PreLevelExtraMovesByAdLastUsedTime;
        set => Set(ref Model.PreLevelExtraMovesByAdLastUsedTime, value);
    }

    public int ReceivedPreLevelExtraMovesInADay
    {
        get => Model.ReceivedPreLevelExtraMovesInADay;
        set => Set(ref Model.ReceivedPreLevelExtraMovesInADay, value);
    }
}

/// <summary>The stored form of <see cref="AdNetworkData"/>: these members, in this order, with these defaults.</summary>
public sealed class AdNetworkDataModel(DateTime now)
{
    /// <summary>
    /// One second more than a day back, so even a strict "more than a day ago" test holds at once:
    /// created at 12:00:00 on the 10th, it reads 11:59:59 on the 9th.
    /// </summary>
    public DateTime FreeLifeForAdLastUsedTime = now.AddDays(-1).AddSeconds(-1);
    public DateTime RainbowForAdLastUsedTime = now.AddDays(-1).AddSeconds(-1);
    /// <summary>
    /// Three hours and a second here, not a day: a record created at 12:00:00 starts with 08:59:59.
    /// </summary>
    public DateTime FreeGemByAdLastUsedTime = now.AddHours(-3).AddSeconds(-1);
    public DateTime ExtraMovesByAdLastUsedTime = now.AddDays(-1).AddSeconds(-1);
    public int ReceivedExtraMovesInADay;
    public DateTime ExtraGemByAdLastUsedTime = now.AddDays(-1).AddSeconds(-1);
    public int ReceivedExtraGemsInADay;
    public DateTime PreLevelExtraMovesByAdLastUsedTime = now.AddDays(-1).AddSeconds(-1);
    public int ReceivedPreLevelExtraMovesInADay;
}
