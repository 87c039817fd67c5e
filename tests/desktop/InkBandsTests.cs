/*
 * Shapes are painted into a pixmap pixel by pixel, and the bands that InkBands.Of finds are
 * checked against a plain count over every pixel. A pixel needs drawing if it or a neighbour has
 * ink, none may be drawn twice, and the total must stay well below the rectangle around the ink.
 */
using Pebblemoor.Desktop;

namespace Pebblemoor.Tests;

/// <summary>Which parts of a picture are drawn: every pixel that its ink can colour, once, and little of the clear rest.</summary>
public sealed class InkBandsTests
{
    /// <summary>
    /// Each function tells whether the pixel at x, y has ink, with y counted down from the top row.
    /// </summary>
    public static TheoryData<string, int, int, Func<int, int, bool>> Shapes => new()
    {
        // An isometric tile, as the roads and a building's ground are.
        { "diamond", 96, 48, (x, y) => Math.Abs(x - 47.5f) / 48 + Math.Abs(y - 23.5f) / 24 <= 1 },
        { "two blobs with clear rows between", 60, 90, (x, y) => (y < 20 && x > 40) || (y > 70 && x < 10) },
        { "a slope", 200, 40, (x, y) => x < 5 * y },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheBandsCoverEveryPixelThatFilteringReachesFromInkOnceAndSpareTheClearCorners(
        string shape, int width, int height, Func<int, int, bool> isInked)
    {
        using var pixmap = new Pixmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                pixmap.Pixels[(y * width) + x] = isInked(x, y) ? 0x80402010u : 0;
        }

        var bands = InkBands.Of(pixmap) ?? throw new Xunit.Sdk.XunitException($"The {shape} got no bands.");
        Assert.InRange(bands.Bands.Count, 1, InkBands.Most);
        var (drawn, reached) = (0, 0);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The pixel's middle, as a fraction of the picture from its bottom left.
                var middle = new Vector2(x + 0.5f, height - y - 0.5f) / new Vector2(width, height);
                // Testing middles keeps a pixel from counting for two bands that merely share an
                // edge.
                var covers = bands.Bands.Count(band => band.Contains(middle));
                Assert.True(covers <= 1, $"The {shape}'s pixel ({x}, {y}) is drawn {covers} times.");
                drawn += covers;
                if (IsReached(x, y))
                {
                    reached++;
                    Assert.True(covers == 1, $"The {shape}'s pixel ({x}, {y}) is near ink, and is not drawn.");
                }
            }
        }

        // The diamond's rectangle is 96 by 48, or 4608 pixels, so its bands may draw at most 4147
        // of them.
        Assert.True(drawn < 0.9f * InkRectangle(), $"The {shape}'s bands draw {drawn} pixels for {reached} that need it.");

        // Filtering blends a pixel with its neighbours, so ink one pixel away, diagonally too, can
        // colour it. Neighbours outside the picture are skipped.
        bool IsReached(int x, int y)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    if (nx >= 0 && ny >= 0 && nx < width && ny < height && isInked(nx, ny))
                        return true;
                }
            }

            return false;
        }

        // The area of the smallest rectangle around all reached pixels, which is what drawing
        // without bands would cost at best.
        int InkRectangle()
        {
            var inked = Enumerable.Range(0, width * height).Where(i => IsReached(i % width, i / width)).ToList();
            var (xs, ys) = (inked.Select(i => i % width).ToList(), inked.Select(i => i / width).ToList());
            return (xs.Max() - xs.Min() + 1) * (ys.Max() - ys.Min() + 1);
        }
    }

    [Fact]
    public void APictureThatFillsItsRectangleOrHasNoInkOrOnlyAFewRowsGetsNoBands()
    {
        using var full = new Pixmap(64, 64);
        full.Pixels.Fill(0x80808080u);
        using var clear = new Pixmap(64, 64);
        using var speck = new Pixmap(64, 64);
        // Pixel 100 of a picture 64 wide lies at x 36 in the second row, so its ink reaches only
        // three rows.
        speck.Pixels[100] = 0xff000000u;

        Assert.All([full, clear, speck], pixmap => Assert.Null(InkBands.Of(pixmap)));
    }
}
