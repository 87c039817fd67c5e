using Pebblemoor.Desktop;
using SkiaSharp;

namespace Pebblemoor.Tests;

/// <summary>Which pictures the painting threads take, and when.</summary>
public sealed class PainterTests
{
    [Fact]
    public void WhileHeldOnlyWhatIsOnScreenIsPaintedAndWhatWasAskedAheadIsPaintedOnceLetGo()
    {
        using var painter = new Painter { HoldsAhead = true };
        var (ahead, soon) = (new Raster(new Blank(), Vector2.One), new Raster(new Blank(), Vector2.One));
        painter.PaintAhead(ahead);
        painter.PaintSoon(soon);
        Assert.Same(soon, NextPainted(painter));

        // The idle threads that may paint ahead have had time to take it, if they did.
        Thread.Sleep(200);
        Assert.False(ahead.IsPainted);
        Assert.Null(painter.TakePainted());

        painter.HoldsAhead = false;
        Assert.Same(ahead, NextPainted(painter));
    }

    [Fact]
    public void ThreadsHoldBackWhileThePicturesThatTheyPaintedWaitToBeTakenAndGoOnAsTheyAreTaken()
    {
        // A million pixels each: two of them waiting fill what may wait, and each thread has at most one more under way.
        using var painter = new Painter(Timeout.InfiniteTimeSpan);
        var rasters = Enumerable.Range(0, 16).Select(_ => new Raster(new Blank(1000), Vector2.One)).ToList();
        rasters.ForEach(painter.PaintSoon);
        Assert.InRange(Steady(() => rasters.Count(raster => raster.IsPainted)), 3, 2 + painter.ThreadCount);

        foreach (var _ in rasters)
            NextPainted(painter).Paint().Dispose();
        Assert.Null(painter.TakePainted());
    }

    // What a count comes to once it has not changed for a while.
    private static int Steady(Func<int> count)
    {
        var (last, since, clock) = (-1, TimeSpan.Zero, System.Diagnostics.Stopwatch.StartNew());
        while (clock.Elapsed - since < TimeSpan.FromMilliseconds(300) && clock.Elapsed.TotalSeconds < 10)
        {
            if (count() is var now && now != last)
                (last, since) = (now, clock.Elapsed);
            Thread.Sleep(10);
        }

        return last;
    }

    private static Raster NextPainted(Painter painter)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(5))
        {
            if (painter.TakePainted() is { } raster)
                return raster;
        }

        throw new TimeoutException("Nothing was painted.");
    }

    private sealed class Blank(float side = 8) : IPicture
    {
        public Vector2 Size => new(side);

        public void Paint(SKCanvas canvas)
        {
        }
    }
}
