using System.Diagnostics;
using Pebblemoor.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Pebblemoor.Tools;

/// <summary>The floor's median frame, and its peak memory with the text and SVG libraries loaded.</summary>
public sealed record FloorFigures(double MedianMs, double PeakMb);

/// <summary>A bare window that draws one backdrop and 81 sprites, with nothing of the engine or the renderer.</summary>
internal static class FloorProbe
{
    public const string Name = "floor";

    private const int Frames = 400;
    private const int Side = 9;
    private const int Cell = 72;

    public static FloorFigures Run()
    {
        var (width, height) = Probe.WindowSize;
        using var window = new Window("Floor", Probe.WindowSize, waitsForDisplay: false);
        var backdrop = Upload(Raylib.GenImageGradientLinear(width, height, 0, Color.SkyBlue, Color.Beige));
        var bead = Upload(Raylib.GenImageGradientRadial(Cell, Cell, 0.8f, Color.Red, Color.Blank));
        var corner = (new Vector2(width, height) - new Vector2(Side * Cell)) / 2;
        DrawFrame();
        Probe.SayReady();

        // Only now, so that the first frame is as early as a window can have it.
        Pixmap.Of(new SvgPicture(ContentStore.Default.Sprite("beads/red")), Cell, Cell).Dispose();
        Pixmap.Of(new Typesetter(FontSet.FromSystem()).Set("کف", TextStyles.OnArt(Cell), new Vector2(Cell)), Cell, Cell).Dispose();
        return new FloorFigures(Enumerable.Range(0, Frames).Select(_ => DrawFrame()).Median(), Probe.PeakMegabytes);

        double DrawFrame()
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            Raylib.DrawTexture(backdrop, 0, 0, Color.White);
            for (var i = 0; i < Side * Side; i++)
                Raylib.DrawTextureV(bead, corner + new Vector2(i % Side, i / Side) * Cell, Color.White);
            Rlgl.DrawRenderBatchActive();
            window.Present();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        return texture;
    }
}
