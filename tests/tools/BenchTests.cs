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
            BlastsP99Ms = 16,
            PeakMb = 500,
            IdleBytes = 1000,
            IdleFrames = 10,
            EarlyHeapMb = 30,
            LateHeapMb = 33,
        };
        var atTheLimits = new BenchResult(new FloorFigures(MedianMs: 4, PeakMb: 200), FloorStartMs: 500, StartMs: 2500, game);
        var beyond = new BenchResult(new FloorFigures(3.9, 199), 499, 2500, game with { IdleBytes = 1001, LateHeapMb = 33.1 });

        Assert.Empty(atTheLimits.Misses());
        Assert.Equal(6, beyond.Misses().Count());
    }
}
