using System.Globalization;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Records;

namespace Pebblemoor.Foundation.Saves;

/// <summary>The sound values of every saved member, by which a record that was edited by hand or damaged is mended at load.</summary>
/// <remarks>
/// A number is a count unless the table says otherwise, and a time is one that has passed unless it is listed as one that may lie
/// ahead. A value out of its range takes the nearest sound one, and a time that has not yet come takes the present.
/// </remarks>
/// <param name="now">The present, as the records store it.</param>
/// <param name="lastLevel">The number of the last level there is.</param>
/// <param name="maxLives">The most lives a player can hold.</param>
/// <param name="lastParrotStep">The last step of the parrot's jar.</param>
public sealed class SavedRanges(DateTime now, int lastLevel, int maxLives, int lastParrotStep)
{
    /// <summary>How far a time that has passed may still seem ahead, for a clock that was set back or a journey to the west.</summary>
    private static readonly TimeSpan ClockSlack = TimeSpan.FromDays(2);

    /// <summary>Farther than any offer, event or infinite life reaches, and than a server's clock can be from the device's.</summary>
    private static readonly TimeSpan FarthestAhead = TimeSpan.FromDays(366);

    /// <summary>The times that may lie ahead. The start of infinite life is one, because brought forward it would grant some.</summary>
    private static readonly HashSet<(Type, string)> TimesAhead =
    [
        (typeof(GameDataModel), nameof(GameDataModel.StarterOfferDeadline)),
        (typeof(GameDataModel), nameof(GameDataModel.OfferDeadline)),
        (typeof(LiveOpsDataModel), nameof(LiveOpsDataModel.RuzoOfferDeadline)),
        (typeof(ResourcesDataModel), nameof(ResourcesDataModel.InfiniteLifeStartTime)),
        (typeof(ResourcesDataModel), nameof(ResourcesDataModel.InfiniteLifeEndTime)),
        (typeof(NetworkDataModel), nameof(NetworkDataModel.ServerTime)),
    ];

    private readonly Dictionary<(Type, string), (int Least, int Most)> _numbers = new()
    {
        [(typeof(CoreGameDataModel), nameof(CoreGameDataModel.CurrentLevel))] = (1, lastLevel + 1),
        [(typeof(CoreGameDataModel), nameof(CoreGameDataModel.TutorialLevelNumber))] = (0, lastLevel),
        [(typeof(ResourcesDataModel), nameof(ResourcesDataModel.Lives))] = (0, maxLives),
        [(typeof(RewardDataModel), nameof(RewardDataModel.DailyRewardDaysInARow))] = (0, DailyRewardManager.StreakLength - 1),
        [(typeof(ProgressionEventsDataModel), nameof(ProgressionEventsDataModel.ParrotEventStep))] = (0, lastParrotStep),
        [(typeof(ProgressionEventsDataModel), nameof(ProgressionEventsDataModel.ParrotEventDuration))] =
            (0, (int)FarthestAhead.TotalHours),
        [(typeof(LiveOpsDataModel), nameof(LiveOpsDataModel.RuzoCurrentActiveOfferEventNumber))] = (-1, int.MaxValue),
    };

    public DateTime Now => now;

    /// <summary>Brings every member of <paramref name="record"/> into its range.</summary>
    /// <returns>What was changed, in words; empty when all was sound.</returns>
    public IReadOnlyList<string> Mend(object record)
    {
        var type = record.GetType();
        var mended = new List<string>();
        foreach (var member in RecordJson.Members(type))
        {
            if (member.Get is not { } get || member.Set is not { } set)
                continue;
            var value = get(record);
            var sound = Sound((type, member.Name), value);
            if (Equals(sound, value))
                continue;
            set(record, sound);
            mended.Add($"{member.Name} {Describe(value)} became {Describe(sound)}");
        }

        return mended;
    }

    private object? Sound((Type, string) member, object? value) => value switch
    {
        int number when _numbers.GetValueOrDefault(member, (0, int.MaxValue)) is var (least, most) => Math.Clamp(number, least, most),
        DateTime time when TimesAhead.Contains(member) => time > now + FarthestAhead ? now + FarthestAhead : time,
        DateTime time => time > now + ClockSlack ? now : time,
        Enum kind when !Enum.IsDefined(kind.GetType(), kind) => Activator.CreateInstance(kind.GetType()),
        _ => value,
    };

    private static string Describe(object? value) => value switch
    {
        DateTime time => time.ToString("G", CultureInfo.InvariantCulture),
        Enum kind => Convert.ToInt32(kind, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null",
    };
}
