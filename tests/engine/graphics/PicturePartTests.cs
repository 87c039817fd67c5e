/*
 * Checks that a part of a sprite paints its own rectangle from commands it shares with a picture
 * of the whole. A four-coloured SVG is written to a temporary content folder for each test and
 * loaded through the content store, so a wrong rectangle shows as a wrong colour. The tests cover
 * painting, letting go of the shared commands while other threads paint, and the rules for making
 * parts.
 */
namespace Pebblemoor.Tests;

/// <summary>A picture shown in parts: each part paints just its rectangle of the whole, read once for all of them.</summary>
public sealed class PicturePartTests : IDisposable
{
    // Four quarters of a 200 by 100 picture: red top left, green top right, blue bottom left, white bottom right.
    private const string Quarters = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
          <rect width="100" height="50" fill="#ff0000"/><rect x="100" width="100" height="50" fill="#00ff00"/>
          <rect y="50" width="100" height="50" fill="#0000ff"/><rect x="100" y="50" width="100" height="50" fill="#ffffff"/>
        </svg>
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly SpriteAsset _whole;

    /// <summary>
    /// The store is given the folder above art and finds the picture by its file name without the
    /// extension, so the file must be written before the sprite is asked for.
    /// </summary>
    public PicturePartTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "art"));
        File.WriteAllText(Path.Combine(_folder.FullName, "art", "quarters.svg"), Quarters);
        _whole = new ContentStore(_folder.FullName).Sprite("quarters");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(0, 0, 0xffff0000u)]
    [InlineData(100, 0, 0xff00ff00u)]
    [InlineData(0, 50, 0xff0000ffu)]
    [InlineData(100, 50, 0xffffffffu)]
    public void APartPaintsOnlyItsRectangleOfTheWhole(float left, float top, uint colour)
    {
        var part = _whole.Part(new Rect(new Vector2(left, top), new Vector2(left + 100, top + 50)));
        var whole = new SvgPicture(_whole);

        // The pixmap has the part's own shape, 2 to 1, so the colour must reach its edges with no
        // margin; a neighbouring quarter leaking in would change some pixel.
        using var pixmap = Pixmap.Of(new SvgPicture(part, whole), 40, 20);

        Assert.Equal(new Vector2(100, 50), part.Size);
        Assert.All(pixmap.Pixels.ToArray(), pixel => Assert.Equal(Argb(colour), pixel));
    }

    [Fact]
    public async Task CommandsLetGoWhilePartsArePaintedOnOtherThreadsLeaveEveryPaintingWholeAndAreReadAgainWhenNextWanted()
    {
        var whole = new SvgPicture(_whole);
        var part = new SvgPicture(_whole.Part(new Rect(Vector2.Zero, new Vector2(100, 50))), whole);
        using var stop = new CancellationTokenSource();
        // Lets go of the commands without pause, so that paintings below keep meeting a picture
        // whose commands have just gone.
        var forgetting = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
                whole.Forget();
        });

        var wrong = 0;
        Parallel.For(0, 400, _ =>
        {
            using var pixmap = Pixmap.Of(part, 40, 20);
            // The part is the red quarter, so any other pixel means a painting that was
            // incomplete. The loop's bodies run on several threads, hence the interlocked count.
            if (pixmap.Pixels.ContainsAnyExcept(Argb(0xffff0000u)))
                Interlocked.Increment(ref wrong);
        });
        // The forgetting task must have ended before the steps below, which rely on commands
        // staying kept until Forget is called here.
        await stop.CancelAsync();
        await forgetting;
        Assert.Equal(0, wrong);

        // Commands that are kept are painted as they were read; once let go, the next painting reads the file as it is now.
        Pixmap.Of(part, 40, 20).Dispose();
        // The file turns from red to cyan while the commands are still held, so red afterwards
        // proves that they were not read again.
        File.WriteAllText(Path.Combine(_folder.FullName, "art", "quarters.svg"), Quarters.Replace("#ff0000", "#00ffff"));
        using (var kept = Pixmap.Of(part, 40, 20))
            Assert.Equal(Argb(0xffff0000u), kept.Pixels[0]);
        whole.Forget();
        using var read = Pixmap.Of(part, 40, 20);
        Assert.Equal(Argb(0xff00ffffu), read.Pixels[0]);
    }

    [Fact]
    public void ARectangleGivesOnePartAndOnlyARectangleWithinTheWholeIsOne()
    {
        // This rectangle straddles all four quarters, so its offset differs from zero on both
        // axes.
        var area = new Rect(new Vector2(50, 25), new Vector2(150, 75));
        var part = _whole.Part(area);

        Assert.Same(part, _whole.Part(area));
        Assert.Same(_whole, part.Whole);
        Assert.Equal(new Vector2(50, 25), part.Offset);
        // The rectangle reaches x = 250 in a picture 200 wide. Next, a part refuses to be divided
        // again, and a picture of a part is refused where one of the whole is needed.
        Assert.Throws<ArgumentOutOfRangeException>(() => _whole.Part(new Rect(new Vector2(150, 0), new Vector2(250, 50))));
        Assert.Throws<InvalidOperationException>(() => part.Part(new Rect(Vector2.Zero, new Vector2(10, 10))));
        Assert.Throws<ArgumentException>(() => new SvgPicture(part, new SvgPicture(part)));
    }

    // The pixmap's own order of the channels, as the window library reads them.
    private static uint Argb(uint colour)
    {
        // Painting one pixel and reading it back gives the expected value in whatever channel
        // order the pixmap uses, so no test has to know that order.
        using var pixmap = Pixmap.Of(new Solid(colour), 1, 1);
        return pixmap.Pixels[0];
    }

    private sealed class Solid(uint colour) : IPicture
    {
        public Vector2 Size => Vector2.One;

        public void Paint(SkiaSharp.SKCanvas canvas) => canvas.Clear(new SkiaSharp.SKColor(colour));
    }
}
