using System.Globalization;

namespace Pebblemoor;

/// <summary>The time left of an event: in days, rounded up, or on the last day as a clock.</summary>
public sealed class RemainingTimeView(Observable<TimeSpan> remainingTime) : Node
{
    private readonly Pill _pill = new("icons/clock", width: 270) { Position = new(-14, 0) };
    private long _shownSeconds = long.MinValue;

    protected override void Awake()
    {
        Add(_pill);
        remainingTime.Subscribe(Show).AddTo(this);
    }

    private void Show(TimeSpan time)
    {
        // The time is told every frame, but reads differently only once a second.
        if ((long)time.TotalSeconds == _shownSeconds)
            return;

        _shownSeconds = (long)time.TotalSeconds;
        _pill.Label.Text = time.Days > 0
            ? Texts.Get("events.days", time.Days + 1)
            : time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
