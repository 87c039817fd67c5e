/*
 * Builds two benchmark results by hand, one exactly at its limits and one slightly beyond them,
 * and compares what Misses says of each. The first must give no miss, the second one miss for each
 * entry of Figures, in the same order.
 */
namespace Pebblemoor.Tests;

/// <summary>How the benchmark judges its figures.</summary>
public sealed class BenchTests
{
    [Fact]
    public void OnlyAFigureBeyondItsLimitIsAMiss()
    {
        var game = new PlayFigures
        {
            MedianMs = 8,
            BlastsP99Ms = 12,
            ColdBlastsLongestMs = new() { ["bomb+bomb"] = 50, ["line+line"] = 10 },
            FirstLevelLongestMs = 50,
            FirstPopupLongestMs = 50,
            ResizeP99Ms = 24,
            IdleBytes = 1000,
            IdleFrames = 10,
            EarlyHeapMb = 30,
            LateHeapMb = 33,
        };
        var town = new TownFigures(MedianMs: 6, P99Ms: 12, LongestMs: 40, Frames: 1000, Buildings: 300, PeakMb: 400,
            new TownPopulation(Complete: true, Cars: 9, People: 15, Birds: 2, Moved: 15));
        var idle = new IdleFigures(Cpu: 0.1, ResidentMb: 200);
        var tour = new TourFigures(StartMb: 200, AfterFiveLevelsMb: 200, AfterLevelsMb: 200, AfterResizesMb: 200, PeakMb: 400);
        var atTheLimits = new BenchResult(
            new FloorFigures(MedianMs: 4, PeakMb: 200, ResidentMb: 100, IdleCpu: 1, ResizeP99Ms: 16), FloorStartMs: 500, StartMs: 2500,
            game, town, IdleMap: idle, IdleBoard: idle, Tour: tour, PlayStartS: 1.5, Load: [0, 0]);
        // Only the figures that must move themselves are raised, each by a small step, such as 50
        // to 50.1.
        var worse = game with
        {
            ColdBlastsLongestMs = new() { ["bomb+bomb"] = 50.1 },
            FirstLevelLongestMs = 50.1,
            FirstPopupLongestMs = 50.1,
            ResizeP99Ms = 24.1,
            IdleBytes = 1001,
            LateHeapMb = 33.1,
        };
        var busy = idle with { Cpu = 0.11 };
        var deserted = town with { Population = town.Population with { Birds = 0 } };
        // The floor drops as well, for example from 4 to 3.99 ms. A figure that stays the same,
        // such as the game's median of 8 ms, can only miss because what it is measured against
        // fell.
        var beyond = new BenchResult(
            new FloorFigures(3.99, 199.9, 99.9, 1, 16), 499, 2500, worse, deserted, busy, busy, tour, 1.51, [0, 0]);

        Assert.Empty(atTheLimits.Misses());
        // A miss starts with its figure's key. A figure added to Figures therefore fails here
        // until this result goes beyond its limit too.
        Assert.Equal(atTheLimits.Figures().Select(figure => figure.Key), beyond.Misses().Select(miss => miss.Split(' ')[0]));
    }
}
