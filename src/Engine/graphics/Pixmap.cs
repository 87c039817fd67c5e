using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebblemoor.Engine;

/// <summary>Pixels in memory: rows from the top, red-green-blue-alpha bytes, alpha premultiplied.</summary>
public sealed class Pixmap(int width, int height) : IDisposable
{
    private const uint AlphaMask = 0xff000000;

    private readonly SKBitmap _bitmap = CreateClear(width, height);

    public int Width => width;

    public int Height => height;

    public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_bitmap.GetPixelSpan());

    /// <summary>Whether nothing shows through anywhere.</summary>
    public bool IsOpaque => !Pixels.ContainsAnyInRange(0u, AlphaMask - 1);

    /// <summary>Paints a picture so that its bounds fill a new pixmap.</summary>
    public static Pixmap Of(IPicture picture, int width, int height)
    {
        var pixmap = new Pixmap(width, height);
        using var canvas = pixmap.CreateCanvas();
        canvas.Scale(width / picture.Size.X, height / picture.Size.Y);
        picture.Paint(canvas);
        return pixmap;
    }

    /// <summary>What is not clear and the pixel around it that filtering reaches, as fractions of it from its bottom left.</summary>
    public Rect FindInk() => FindInkBands(height)[0];

    /// <summary>
    /// The ink of each band of so many rows, counted from the bottom, as <see cref="FindInk"/> gives it for the whole: empty where a
    /// band is clear. A picture whose ink has a slanted edge, as a diamond of ground, lies in bands far smaller than its rectangle.
    /// </summary>
    public Rect[] FindInkBands(int rows)
    {
        var bands = new Rect[Math.Max(1, (height + rows - 1) / rows)];
        var size = new Vector2(width, height);
        for (var band = 0; band < bands.Length; band++)
        {
            var (min, max) = (size, Vector2.Zero);
            for (var y = band * rows; y < Math.Min(height, (band + 1) * rows); y++)
            {
                var row = Pixels.Slice((height - 1 - y) * width, width);
                if (row.IndexOfAnyExcept(0u) is not (>= 0 and var left))
                    continue;
                min = Vector2.Min(min, new Vector2(left - 1, y - 1));
                max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept(0u) + 2, y + 2));
            }

            bands[band] = new Rect(min / size, max / size);
        }

        return bands;
    }

    public SKCanvas CreateCanvas() => new(_bitmap);

    public byte[] ToPng()
    {
        using var pixels = _bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return data.ToArray();
    }

    public void Dispose() => _bitmap.Dispose();

    private static SKBitmap CreateClear(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
