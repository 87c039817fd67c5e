namespace Pebblemoor.Engine;

/// <summary>Game time and the wall clock. Both stand still within a frame.</summary>
public sealed class GameClock
{
    /// <summary>Seconds. A longer frame counts as this much, so that a hitch skips no animation and trips no watchdog.</summary>
    public const float LongestFrame = 0.1f;

    // Of a step, for the clock that reaches it early; of a second, for the frame that is to land in it.
    private const double StepMargin = 0.002;

    private readonly TimeProvider _wallClock;

    internal GameClock(TimeProvider wallClock)
    {
        _wallClock = wallClock;
        UtcNow = wallClock.GetUtcNow();
    }

    public long Frame { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds that this frame stands for.</summary>
    public float DeltaTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    public DateTimeOffset UtcNow { get; private set; }

    /// <summary>The device's local date and time.</summary>
    public DateTime Now => ToLocal(UtcNow);

    public DateTime ToLocal(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, _wallClock.LocalTimeZone).DateTime;

    public GameStopwatch StartStopwatch() => new(this);

    /// <summary>
    /// The number of the step that the game time is in, for motion that moves on at a few steps a second: the steps fall on whole
    /// fractions of a second of the game's time, the same for everything of one rate, so that all of it shares its frames.
    /// </summary>
    /// <remarks>A step that the clock reaches a hair early, as after a rest, counts as reached.</remarks>
    public long StepAt(float stepsPerSecond) => (long)Math.Floor((Time * stepsPerSecond) + StepMargin);

    /// <summary>Real seconds until the next step of the rate begins, a little over so that the frame lands in it.</summary>
    public double SecondsUntilStep(float stepsPerSecond) =>
        TimeScale > 0 ? GameSecondsUntilStep(stepsPerSecond) / TimeScale : double.PositiveInfinity;

    internal double GameSecondsUntilStep(float stepsPerSecond) =>
        ((StepAt(stepsPerSecond) + 1) / (double)stepsPerSecond) - Time + StepMargin;

    /// <param name="seconds">Since the last frame.</param>
    /// <param name="rested">The part of it that the host rested because nothing was due: it counts in full, since nothing moved.</param>
    internal void Advance(float seconds, float rested = 0)
    {
        Frame++;
        rested = Math.Clamp(rested, 0, seconds);
        DeltaTime = (Math.Clamp(seconds - rested, 0, LongestFrame) + rested) * TimeScale;
        Time += DeltaTime;
        UtcNow = _wallClock.GetUtcNow();
    }
}
