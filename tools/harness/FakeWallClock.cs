namespace Pebblemoor.Tools;

/// <summary>A wall clock that moves only when it is told to.</summary>
public sealed class FakeWallClock : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2026, 3, 21, 9, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan time) => UtcNow += time;
}
