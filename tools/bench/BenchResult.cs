namespace Pebblemoor.Tools;

/// <summary>The raw figures of a benchmark, and the six that have limits.</summary>
/// <param name="Floor">The floor's frames and memory.</param>
/// <param name="FloorStartMs">From the start of its process to the floor's first frame.</param>
/// <param name="StartMs">From the start of its process until a returning player can click on the map.</param>
/// <param name="Game">The game's frames and memory.</param>
public sealed record BenchResult(FloorFigures Floor, double FloorStartMs, double StartMs, PlayFigures Game)
{
    public double FrameMedianRatio => Ratio(Game.MedianMs, Floor.MedianMs);

    public double FrameP99Ratio => Ratio(Game.BlastsP99Ms, Floor.MedianMs);

    public double StartRatio => Ratio(StartMs, FloorStartMs);

    public double MemoryRatio => Ratio(Game.PeakMb, Floor.PeakMb);

    public double IdleBytesPerFrame => Ratio(Game.IdleBytes, Game.IdleFrames);

    public double HeapGrowthRatio => Ratio(Game.LateHeapMb, Game.EarlyHeapMb);

    /// <summary>A sentence for each figure that is beyond its limit.</summary>
    public IEnumerable<string> Misses()
    {
        (string Key, double Value, double Limit)[] figures =
        [
            ("frame_median_ratio", FrameMedianRatio, 2),
            ("frame_p99_ratio", FrameP99Ratio, 4),
            ("start_ratio", StartRatio, 5),
            ("memory_ratio", MemoryRatio, 2.5),
            ("idle_bytes_per_frame", IdleBytesPerFrame, 100),
            ("heap_growth_ratio", HeapGrowthRatio, 1.1),
        ];
        return figures.Where(figure => figure.Value > figure.Limit).Select(miss => $"{miss.Key} is {miss.Value}, above {miss.Limit}");
    }

    private static double Ratio(double value, double basis) => Math.Round(value / basis, 3);
}
