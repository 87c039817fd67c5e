namespace Pebblemoor.Tools;

/// <summary>The raw figures of a benchmark, and those that have limits, each beside the floor's.</summary>
/// <param name="Floor">The floor's frames, memory and processor.</param>
/// <param name="FloorStartMs">From the start of its process to the floor's first frame.</param>
/// <param name="StartMs">From the start of its process until a returning player can click on the map.</param>
/// <param name="Game">The game's frames and memory.</param>
/// <param name="Town">The frames of the whole town as the camera goes over it.</param>
/// <param name="IdleMap">The game left alone on the map.</param>
/// <param name="IdleBoard">The game left alone on a waiting board.</param>
/// <param name="Tour">The game's own process's memory on a long sitting of levels and sizes.</param>
/// <param name="PlayStartS">From <c>./play</c>, with nothing to build, to the first picture.</param>
/// <param name="Load">The machine's load over the last minute, when the run began and when it ended.</param>
public sealed record BenchResult(
    FloorFigures Floor,
    double FloorStartMs,
    double StartMs,
    PlayFigures Game,
    TownFigures Town,
    IdleFigures IdleMap,
    IdleFigures IdleBoard,
    TourFigures Tour,
    double PlayStartS,
    double[] Load)
{
    /// <summary>The longest that a frame may take, wherever it is.</summary>
    private const double LongestFrameMs = 50;

    public double FrameMedianRatio => Ratio(Game.MedianMs, Floor.MedianMs);

    public double FrameP99Ratio => Ratio(Game.BlastsP99Ms, Floor.MedianMs);

    public double TownMedianRatio => Ratio(Town.MedianMs, Floor.MedianMs);

    public double TownP99Ratio => Ratio(Town.P99Ms, Floor.MedianMs);

    public double StartRatio => Ratio(StartMs, FloorStartMs);

    public double MemoryRatio => Ratio(Tour.PeakMb, Floor.PeakMb);

    public double IdleBytesPerFrame => Ratio(Game.IdleBytes, Game.IdleFrames);

    public double HeapGrowthRatio => Ratio(Game.LateHeapMb, Game.EarlyHeapMb);

    public double IdleCpuMap => IdleMap.Cpu;

    public double IdleCpuBoard => IdleBoard.Cpu;

    public double RssStartRatio => Ratio(IdleMap.ResidentMb, Floor.ResidentMb);

    public double RssLevelsRatio => Ratio(Tour.AfterLevelsMb, Floor.ResidentMb);

    public double RssResizeRatio => Ratio(Tour.AfterResizesMb, Floor.ResidentMb);

    public double BlastWorstMs => Game.ColdBlastsLongestMs.Values.Max();

    public double FirstLevelLongestMs => Game.FirstLevelLongestMs;

    public double ResizeP99Ms => Game.ResizeP99Ms;

    public double ResizeP99Ratio => Ratio(Game.ResizeP99Ms, Floor.ResizeP99Ms);

    /// <summary>Every figure that has a limit, with the game's and the floor's values, in the units of the floor's column.</summary>
    public IReadOnlyList<Figure> Figures() =>
    [
        new("frame_median_ratio", FrameMedianRatio, 2, "median frame of a level in play, ms", Game.MedianMs, Floor.MedianMs),
        new("frame_p99_ratio", FrameP99Ratio, 3, "99th percentile of the blasts, ms", Game.BlastsP99Ms, Floor.MedianMs),
        new("town_median_ratio", TownMedianRatio, 1.5, "median frame of the town panned and zoomed, ms", Town.MedianMs, Floor.MedianMs),
        new("town_p99_ratio", TownP99Ratio, 3, "99th percentile of the town panned and zoomed, ms", Town.P99Ms, Floor.MedianMs),
        new("town_population_missing", Town.Population.Missing, 0,
            "what the measured town lacked of its cars, characters, birds and their moving; cars, then characters",
            Town.Population.Cars, Town.Population.People),
        new("blast_worst_ms", BlastWorstMs, LongestFrameMs, "longest frame of a blast seen first, ms", BlastWorstMs, Floor.MedianMs),
        new("first_level_longest_ms", FirstLevelLongestMs, LongestFrameMs, "longest frame into the first level, ms", FirstLevelLongestMs,
            Floor.MedianMs),
        new("first_popup_longest_ms", Game.FirstPopupLongestMs, LongestFrameMs, "longest frame as the first popup opens, ms",
            Game.FirstPopupLongestMs, Floor.MedianMs),
        // A bare window alone takes about 16 ms a frame while it is resized in the software driver, so the game's frames are held to
        // the window's own in the same drag: what the game adds is a whole frame drawn at each new size.
        new("resize_p99_ratio", ResizeP99Ratio, 1.5, "99th percentile while resized every frame, ms", ResizeP99Ms, Floor.ResizeP99Ms),
        new("start_ratio", StartRatio, 5, "start to a usable map, ms", StartMs, FloorStartMs),
        new("play_start_s", PlayStartS, 1.5, "./play to the first picture, ms", PlayStartS * 1000, FloorStartMs),
        new("idle_cpu_map", IdleCpuMap, 0.1, "processor on the idle map, cores", IdleCpuMap, Floor.IdleCpu),
        new("idle_cpu_board", IdleCpuBoard, 0.1, "processor on a waiting board, cores", IdleCpuBoard, Floor.IdleCpu),
        new("memory_ratio", MemoryRatio, 2, "peak memory, MB", Tour.PeakMb, Floor.PeakMb),
        new("rss_start_ratio", RssStartRatio, 2, "resident memory on the map after a start, MB", IdleMap.ResidentMb, Floor.ResidentMb),
        new("rss_levels_ratio", RssLevelsRatio, 2, "resident memory after 50 levels, MB", Tour.AfterLevelsMb, Floor.ResidentMb),
        new("rss_resize_ratio", RssResizeRatio, 2, "resident memory after 40 resizes, MB", Tour.AfterResizesMb,
            Floor.ResidentMb),
        new("idle_bytes_per_frame", IdleBytesPerFrame, 100, "allocated a frame on a waiting board, bytes", IdleBytesPerFrame, null),
        new("heap_growth_ratio", HeapGrowthRatio, 1.1, "managed heap after 50 levels to that after 5, MB", Game.LateHeapMb,
            Game.EarlyHeapMb),
    ];

    /// <summary>A sentence for each figure that is beyond its limit.</summary>
    public IEnumerable<string> Misses() =>
        Figures().Where(figure => figure.Value > figure.Limit).Select(miss => $"{miss.Key} is {miss.Value}, above {miss.Limit}");

    private static double Ratio(double value, double basis) => Math.Round(value / basis, 3);

    /// <summary>A figure and its limit.</summary>
    /// <param name="Key">Its name in the report.</param>
    /// <param name="Value">What the limit applies to.</param>
    /// <param name="Limit">The most that it may be.</param>
    /// <param name="What">What the two values below are, and their unit.</param>
    /// <param name="Game">The game's value.</param>
    /// <param name="Floor">The floor's, to which the ratio is taken.</param>
    public sealed record Figure(string Key, double Value, double Limit, string What, double Game, double? Floor)
    {
        public override string ToString() =>
            $"{Key,-24} {Value,9:0.###} {(Value > Limit ? '>' : '≤')} {Limit,-5} {What}: {Game:0.###}"
            + (Floor is { } floor ? $" to the floor's {floor:0.###} ({Game / floor:0.##}x)" : "");
    }
}
