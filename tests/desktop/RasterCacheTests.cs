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
}
