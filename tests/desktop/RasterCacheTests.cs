using System.Runtime.CompilerServices;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>When pictures are painted, which is slow, and when what has been painted is stretched.</summary>
public sealed class RasterCacheTests
{
    [Fact]
    public void APictureIsPaintedWhenFirstSeenAndAgainOnlyAtRestAtANewScale()
    {
        var painted = new List<float>();
        var cache = new RasterCache(raster => painted.Add(raster.Scale.X), tolerance: 0.12f, restFrames: 6);
        var picture = new SvgPicture(ContentStore.Default.Sprite("beads/red"));

        Show(Enumerable.Range(1, 20).Select(frame => frame / 10f));
        Assert.Equal([1], painted);

        Show(Enumerable.Repeat(0.9f, 30));
        Show(Enumerable.Repeat(2f, 30));
        Show(Enumerable.Repeat(0.4f, 30));
        Show(Enumerable.Repeat(2f, 30));
        Assert.Equal([1, 2, 0.4f], painted);

        void Show(IEnumerable<float> scales)
        {
            foreach (var scale in scales)
            {
                cache.Find(picture, new Vector2(scale), naturalScale: 1);
                cache.EndFrame();
            }
        }
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.3f, 1)]
    public void APictureThatWasPaintedAheadIsPaintedAgainOnlyIfItIsTooCoarseThoughItNeverRests(float ahead, int paintings)
    {
        var painted = new List<float>();
        var cache = new RasterCache(raster => painted.Add(raster.Scale.X), tolerance: 0.12f, restFrames: 6);
        var picture = new SvgPicture(ContentStore.Default.Sprite("beads/red"));
        cache.Add(new Raster(picture, new Vector2(ahead)));

        for (var frame = 1; frame < 20; frame++)
        {
            cache.Find(picture, new Vector2(frame / 10f), naturalScale: 1);
            cache.EndFrame();
        }

        Assert.Equal(Enumerable.Repeat(1f, paintings), painted);
    }

    [Fact]
    public void AStretchedPictureWaitsOnlyForARasterThatIsBeingPaintedForIt()
    {
        var requested = new List<Raster>();
        var cache = new RasterCache(requested.Add, tolerance: 0.12f, restFrames: 6);
        var picture = new SvgPicture(ContentStore.Default.Sprite("beads/red"));
        cache.Add(Painted(new Raster(picture, new Vector2(1))));

        // A leg that swings: stretched from the raster at 1, which is as good as it gets while it swings.
        foreach (var scale in new[] { 0.6f, 0.7f, 0.5f, 0.6f, 0.7f, 0.5f, 0.6f, 0.7f })
        {
            Show(scale);
            Assert.Equal((false, false), (cache.IsSettled, cache.IsWaiting));
        }

        // The leg stops: once it has held its scale for long enough, it is painted for it, and the frames must go on till then.
        Assert.Equal([false, false, false, false, false, false, true, true], Enumerable.Range(0, 8).Select(_ => Show(0.5f)));
        Assert.Equal([0.5f], requested.Select(raster => raster.Scale.X));
        Painted(requested[0]);
        Show(0.5f);
        Assert.Equal((true, false), (cache.IsSettled, cache.IsWaiting));
        Assert.Single(requested);

        bool Show(float scale)
        {
            cache.Find(picture, new Vector2(scale), naturalScale: 1);
            cache.EndFrame();
            return cache.IsWaiting;
        }
    }

    [Fact]
    public void OnlyAnOpaquePictureThatMovedFarSinceTheFrameBeforeGlides()
    {
        var ground = new Raster(new SvgPicture(ContentStore.Default.Sprite("backdrops/bazaar")), new Vector2(0.1f));
        var bead = new Raster(new SvgPicture(ContentStore.Default.Sprite("beads/red")), new Vector2(1));
        Assert.False(ground.Glides(Vector2.Zero, frame: 1, pixels: 2));
        ground.Paint();
        bead.Paint();

        // Frame by frame, where it is placed, and whether it glides there.
        (long Frame, float X, bool Glides)[] placements =
        [
            (2, 0, false), (3, 5, true), (3, 50, false), (4, 6, false), (5, 10, true), (7, 20, false), (8, 20, false),
        ];
        foreach (var (frame, x, glides) in placements)
        {
            Assert.Equal(glides, ground.Glides(new Vector2(x, 0), frame, pixels: 2));
            Assert.False(bead.Glides(new Vector2(x * 10, 0), frame, pixels: 2));
        }
    }

    // The cache asks only whether a raster has its texture, so one made without a window does.
    private static Raster Painted(Raster raster)
    {
        raster.Sheet = (Sheet)RuntimeHelpers.GetUninitializedObject(typeof(Sheet));
        return raster;
    }
}
