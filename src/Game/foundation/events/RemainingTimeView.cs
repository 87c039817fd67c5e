using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Widgets;
using R3;

namespace Pebblemoor.Foundation.Events;

/// <summary>The time left of an event: in days, rounded up, or on the last day as a clock.</summary>
public sealed class RemainingTimeView(Observable<TimeSpan> remainingTime) : Node
{
    protected override void Awake()
    {
        var pill = Add(new Pill("icons/clock", width: 270) { Position = new(-14, 0) });
        pill.Label.Follow(remainingTime, Countdown.DaysOrHours);
    }
}
