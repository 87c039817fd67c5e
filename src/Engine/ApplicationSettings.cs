namespace Pebblemoor.Engine;

/// <summary>What the game wishes of the device that it runs on.</summary>
public sealed class ApplicationSettings
{
    public const int NeverSleep = -1;

    /// <summary>Frames a second, as an upper bound: the window never outruns its display. 0 sets no bound.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Seconds. Only stored: nothing is simulated at a fixed rate.</summary>
    public float FixedTimeStep { get; set; } = 0.02f;

    /// <summary>Seconds, or <see cref="NeverSleep"/>. Only stored: a desktop decides for itself when its screen sleeps.</summary>
    public int SleepTimeout { get; set; }
}
