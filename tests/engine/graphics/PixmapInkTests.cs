namespace Pebblemoor.Tests;

/// <summary>Where a picture has ink, as a whole and band by band, so that only that is drawn again when it changes.</summary>
public sealed class PixmapInkTests
{
    [Fact]
    public void ADiamondLiesInBandsAsWideAsItIsThereAndTheirRectangleIsItsInk()
    {
        // A diamond 200 wide and 96 high, with a clear band below it: the top band holds its tip, the next its middle.
        using var pixmap = new Pixmap(200, 128);
        for (var y = 0; y < 96; y++)
        {
            var half = 100 - (Math.Abs(y - 47.5f) * 100 / 48);
            pixmap.Pixels.Slice((y * 200) + (int)(100 - half), (int)(2 * half)).Fill(0xffffffffu);
        }

        var bands = pixmap.FindInkBands(32);

        Assert.Equal(4, bands.Length);
        Assert.True(bands[0].IsEmpty, "The clear rows at the bottom hold no ink.");
        var widths = bands.Select(band => band.IsEmpty ? 0 : band.Size.X * 200).ToArray();
        Assert.InRange(widths[3], 125, 140);
        Assert.InRange(widths[2], 198, 203);
        Assert.InRange(widths[1], 125, 140);
        Assert.Equal(pixmap.FindInk(), bands.Where(band => !band.IsEmpty).Aggregate((a, b) => a.Union(b)));
    }

    [Fact]
    public void AClearPictureHasNoInkAndOneOfFewerRowsThanABandHasOneBand()
    {
        using var clear = new Pixmap(10, 10);
        Assert.True(clear.FindInk().IsEmpty);
        Assert.True(clear.FindInkBands(4).All(band => band.IsEmpty));
        Assert.Single(clear.FindInkBands(32));
    }
}
