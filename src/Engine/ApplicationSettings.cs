namespace Pebblemoor.Engine;

/// <summary>What the game wishes of the device that it runs on.</summary>
public sealed class ApplicationSettings
{
    public const int NeverSleep = -1;

    /// <summary>Frames a second, as an upper bound: the window never outruns its display. 0 sets no bound.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>
    /// Frames a second, as an upper bound while the player has left the game alone and only small things move, as clouds do; 0 leaves
    /// it to the host.
    /// </summary>
    public int IdleFrameRate { get; set; }

    /// <summary>Seconds. Only stored: nothing is simulated at a fixed rate.</summary>
    public float FixedTimeStep { get; set; } = 0.02f;

    /// <summary>Seconds, or <see cref="NeverSleep"/>. Only stored: a desktop decides for itself when its screen sleeps.</summary>
    public int SleepTimeout { get; set; }
}
