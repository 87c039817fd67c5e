namespace Pebblemoor.Foundation.Config;

/// <summary>A length of time, or a time of day, as the design data gives it.</summary>
public readonly record struct TimeStruct(int Day = 0, int Hour = 0, int Minute = 0, int Second = 0)
{
    public TimeSpan WithDays() => new(Day, Hour, Minute, Second);

    public TimeSpan WithoutDays() => new(Hour, Minute, Second);
}
