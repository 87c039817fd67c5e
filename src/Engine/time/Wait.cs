namespace Pebblemoor.Engine;

/// <summary>What a <see cref="Routine"/> waits for between two of its steps.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    /// <summary>The next frame that brings input: for a step that only answers a key or the pointer, and keeps no frame coming.</summary>
    public static Wait Input => new() { IsForInput = true };

    internal float Duration { get; private init; }

    internal float StepsPerSecond { get; private init; }

    internal bool IsEndOfFrame { get; private init; }

    internal bool IsForInput { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game seconds, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>
    /// The next step of the rate on the game clock (<see cref="GameClock.StepAt"/>), and at least one frame: for motion of a few steps a
    /// second, which then shares its frames with everything else of that rate, and lets the window rest between them.
    /// </summary>
    public static Wait Step(float stepsPerSecond) =>
        stepsPerSecond > 0 ? new() { StepsPerSecond = stepsPerSecond } : throw new ArgumentOutOfRangeException(nameof(stepsPerSecond));

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsPlaying);
}
