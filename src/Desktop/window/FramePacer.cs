using System.Diagnostics;

namespace Pebblemoor.Desktop;

/// <summary>Measures frames, and sleeps where waiting for the display has not already kept them below a rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _due;

    /// <summary>Waits until the next frame may start, and returns the seconds since the last one did.</summary>
    public float Wait(double framesPerSecond)
    {
        // Counting from when the last frame was due, not from when it came, evens out the oversleeping.
        var now = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1 / framesPerSecond, now);
        if (_due > now)
            Thread.Sleep(TimeSpan.FromSeconds(_due - now));

        var previous = _frameStart;
        _frameStart = _clock.Elapsed.TotalSeconds;
        return (float)(_frameStart - previous);
    }
}
