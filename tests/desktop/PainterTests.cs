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

    private static Raster NextPainted(Painter painter)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(5))
        {
            if (painter.TakePainted() is { } raster)
                return raster;
        }

        throw new TimeoutException("Nothing was painted.");
    }

    private sealed class Blank : IPicture
    {
        public Vector2 Size => new(8);

        public void Paint(SKCanvas canvas)
        {
        }
    }
}
