using System.Diagnostics;

namespace Pebblemoor.Desktop;

/// <summary>Measures frames, and sleeps where waiting for the display has not already kept them below a rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private double _due;

    /// <summary>Seconds since the last frame started.</summary>
    public double SinceFrameStart => _clock.Elapsed.TotalSeconds - _frameStart;

    /// <summary>Waits until the next frame may start at this rate.</summary>
    public void Wait(double framesPerSecond)
    {
        // Counting from when the last frame was due, not from when it came, evens out the oversleeping.
        var now = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1 / framesPerSecond, now);
        if (_due > now)
            Thread.Sleep(TimeSpan.FromSeconds(_due - now));
    }

    /// <summary>Starts a frame, and returns the seconds since the last one started.</summary>
    public float StartFrame()
    {
        var previous = _frameStart;
        _frameStart = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(_due, _frameStart);
        return (float)(_frameStart - previous);
    }
}
