using System.Globalization;
using R3;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>The ways in which a remaining time is written.</summary>
public static class Countdown
{
    public static string Minutes(TimeSpan time) => time.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    public static string Hours(TimeSpan time) => time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>Days, counting the one begun, until less than a day is left.</summary>
    public static string DaysOrHours(TimeSpan time) => time.Days > 0 ? Texts.Get("common.days", time.Days + 1) : Hours(time);

    /// <summary>Hours, counting the one begun, until less than an hour is left.</summary>
    public static string HoursOrMinutes(TimeSpan time) =>
        time.TotalHours >= 1 ? Texts.Get("common.hours", (int)time.TotalHours + 1) : Minutes(time);

    /// <summary>Keeps the label on a time that changes every frame, making a new text only once a second.</summary>
    public static void Follow(this Label label, Observable<TimeSpan> remaining, Func<TimeSpan, string> format) => remaining
        .Select(static time => Math.Max(0, (long)time.TotalSeconds))
        .DistinctUntilChanged()
        .Subscribe(seconds => label.Text = format(TimeSpan.FromSeconds(seconds)))
        .AddTo(label);
}
