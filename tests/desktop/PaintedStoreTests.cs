/*
 * Each test has a temporary folder with one drawing under content and a cache beside it, and
 * paints the drawing through a PaintedStore. Whether a painting was read back or made anew shows
 * in CountingPicture, which counts the calls that reach the real picture. Pixels are compared as
 * well, so a painting read back wrongly fails too.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>The pictures that a start waits for, read from the last start's paintings instead of their files.</summary>
public sealed class PaintedStoreTests : IDisposable
{
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20">
          <rect width="30" height="20" fill="#3080c0"/><circle cx="30" cy="10" r="8" fill="#f0c040" opacity="0.5"/>
        </svg>
        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();
    private readonly PaintedStore _store;
    private readonly ContentStore _content;

    /// <summary>
    /// The drawing is written before the content store is made, so that it is there to be found.
    /// </summary>
    public PaintedStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "content", "art", "loading"));
        File.WriteAllText(ArtPath, Square);
        _content = new ContentStore(Path.Combine(_folder.FullName, "content"));
        _store = new PaintedStore(Path.Combine(_folder.FullName, "cache"));
    }

    private string ArtPath => Path.Combine(_folder.FullName, "content", "art", "loading", "splash.svg");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ASecondStartReadsThePaintingsPixelForPixelWithoutPaintingThem()
    {
        var sprite = _content.Sprite("loading/splash");
        var picture = new CountingPicture(new SvgPicture(sprite));

        // The later calls on the same store stand for a second start. A draft is a painting of its
        // own, so four calls should paint twice: once in full and once as a draft.
        using var first = _store.Paint(sprite, picture, 80, 40);
        using var firstDraft = _store.Paint(sprite, picture, 20, 10, isDraft: true);
        using var second = _store.Paint(sprite, picture, 80, 40);
        using var secondDraft = _store.Paint(sprite, picture, 20, 10, isDraft: true);

        Assert.Equal(2, picture.Paintings);
        Assert.True(first.Pixels.SequenceEqual(second.Pixels));
        Assert.True(firstDraft.Pixels.SequenceEqual(secondDraft.Pixels));
        // Two empty pixmaps would be equal as well, so some pixel must have colour.
        Assert.Contains(first.Pixels.ToArray(), pixel => pixel != 0);
    }

    /// <summary>
    /// Each case makes the one stored painting unfit: by asking for 60 by 30 instead of 80 by 40,
    /// by changing a colour in the drawing, or by damaging the stored file in two ways.
    /// </summary>
    [Theory]
    [InlineData("another size")]
    [InlineData("a changed file")]
    [InlineData("a cut file")]
    [InlineData("a file of something else")]
    public void APaintingIsNotUsedForAnythingButTheSameFileAtTheSameSize(string change)
    {
        var sprite = _content.Sprite("loading/splash");
        var picture = new CountingPicture(new SvgPicture(sprite));
        // Fills the store with one painting, which is also the only one that the counter may ever
        // see.
        _store.Paint(sprite, picture, 80, 40).Dispose();
        var stored = Directory.GetFiles(_store.Folder).Single();

        var (width, height) = (80, 40);
        switch (change)
        {
            case "another size":
                (width, height) = (60, 30);
                break;
            case "a changed file":
                File.WriteAllText(ArtPath, Square.Replace("#3080c0", "#c03080", StringComparison.Ordinal));
                break;
            case "a cut file":
                // Drops the last 100 bytes, as if writing had been broken off.
                File.WriteAllBytes(stored, File.ReadAllBytes(stored)[..^100]);
                break;
            default:
                File.WriteAllText(stored, "not pixels");
                break;
        }

        // What the file says now, painted by itself.
        using var expected = Pixmap.Of(new SvgPicture(new ContentStore(_content.Root).Sprite("loading/splash")), width, height);
        // The sprite was looked up before the change, while the picture comes from a new content
        // store and so shows the file as it is now. It isn't counted, so this repainting leaves
        // the counter at 1.
        using var painted = _store.Paint(sprite, new SvgPicture(new ContentStore(_content.Root).Sprite("loading/splash")), width, height);
        // This must come from the store. Were it painted, the counter would rise to 2, and after a
        // changed file the old picture could bring back the old colour.
        using var again = _store.Paint(sprite, picture, width, height);

        Assert.True(expected.Pixels.SequenceEqual(painted.Pixels));
        Assert.True(expected.Pixels.SequenceEqual(again.Pixels));
        Assert.Equal(1, picture.Paintings);
        // The new painting replaces the unfit one, so the folder doesn't grow with each change.
        Assert.Single(Directory.GetFiles(_store.Folder));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenToStoresNothingAndThePictureIsStillPainted()
    {
        var blocked = Path.Combine(_folder.FullName, "blocked");
        // A file with the folder's name keeps the folder from being created. Nothing can be kept,
        // so both calls paint.
        File.WriteAllText(blocked, "a file where the folder would be");
        var store = new PaintedStore(blocked);
        var sprite = _content.Sprite("loading/splash");
        var picture = new CountingPicture(new SvgPicture(sprite));

        using var first = store.Paint(sprite, picture, 80, 40);
        using var second = store.Paint(sprite, picture, 80, 40);

        Assert.Equal(2, picture.Paintings);
        Assert.True(first.Pixels.SequenceEqual(second.Pixels));
    }

    private sealed class CountingPicture(IPicture picture) : IPicture
    {
        public int Paintings { get; private set; }

        public Vector2 Size => picture.Size;

        public void Paint(SkiaSharp.SKCanvas canvas)
        {
            Paintings++;
            picture.Paint(canvas);
        }
    }
}
