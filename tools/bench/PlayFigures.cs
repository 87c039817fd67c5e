namespace Pebblemoor.Tools;

/// <summary>What one sitting in the real window measured.</summary>
public sealed record PlayFigures
{
    /// <summary>The median frame of a 9 x 9 level while moves are played without a pause.</summary>
    public double MedianMs { get; init; }

    /// <summary>The 99th percentile of the frames from the swap of two explosives until the board rests, each pair three times.</summary>
    public double BlastsP99Ms { get; init; }

    /// <summary>The longest frame of those.</summary>
    public double BlastsLongestMs { get; init; }

    /// <summary>The longest frame of each pair when it went off for the first time.</summary>
    public Dictionary<string, double> ColdBlastsLongestMs { get; init; } = [];

    /// <summary>The longest frame while the first popup opens.</summary>
    public double FirstPopupLongestMs { get; init; }

    /// <summary>The longest frame from the click that starts the first level until its board takes a move.</summary>
    public double FirstLevelLongestMs { get; init; }

    /// <summary>Allocated on all threads while the board waited.</summary>
    public long IdleBytes { get; init; }

    public int IdleFrames { get; init; }

    /// <summary>The managed heap after 5 trips from the map into a level of other art and back.</summary>
    public double EarlyHeapMb { get; init; }

    /// <summary>The same after 50.</summary>
    public double LateHeapMb { get; init; }

    /// <summary>The 99th percentile of the frames while the window was given a new width every frame.</summary>
    public double ResizeP99Ms { get; init; }
}
