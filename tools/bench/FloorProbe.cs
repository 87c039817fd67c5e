using System.Diagnostics;
using Pebblemoor.Desktop;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Pebblemoor.Tools;

/// <summary>What the floor measured: its frames, its memory as a bare window, and its processor as it draws at a display's rate.</summary>
/// <param name="MedianMs">The median of its unthrottled frames.</param>
/// <param name="PeakMb">The most that it held, before it drew anything but a cleared window.</param>
/// <param name="ResidentMb">What it held then.</param>
/// <param name="IdleCpu">Processor time per second of wall time, drawing the same frame 60 times a second.</param>
/// <param name="ResizeP99Ms">The 99th percentile of its frames while it gets a new width every frame, as the game does.</param>
public sealed record FloorFigures(double MedianMs, double PeakMb, double ResidentMb, double IdleCpu, double ResizeP99Ms);

/// <summary>A bare window, with nothing of the engine or the renderer; later it draws one backdrop and 81 sprites.</summary>
internal static class FloorProbe
{
    public const string Name = "floor";

    private const int BareFrames = 30;
    private const int Frames = 400;
    private const int Side = 9;
    private const int Cell = 72;
    private const int Rate = 60;

    public static FloorFigures Run()
    {
        var (width, height) = Probe.WindowSize;
        using var window = new Window("Floor", Probe.WindowSize, waitsForDisplay: false);
        for (var i = 0; i < BareFrames; i++)
        {
            Raylib.PollInputEvents();
            Raylib.ClearBackground(Color.Black);
            window.Present();
            if (i == 0)
                Probe.SayReady();
        }

        var (peak, resident) = (Probe.PeakMegabytes, Probe.ResidentMegabytes);
        var backdrop = Upload(Raylib.GenImageGradientLinear(width, height, 0, Color.SkyBlue, Color.Beige));
        var bead = Upload(Raylib.GenImageGradientRadial(Cell, Cell, 0.8f, Color.Red, Color.Blank));
        var corner = (new Vector2(width, height) - new Vector2(Side * Cell)) / 2;
        var median = Enumerable.Range(0, Frames).Select(_ => DrawFrame()).Median();
        var idle = Probe.ProcessorShare(() =>
        {
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < Probe.IdleTime;)
            {
                DrawFrame();
                var due = TimeSpan.FromSeconds((Math.Floor(clock.Elapsed.TotalSeconds * Rate) + 1) / Rate);
                Thread.Sleep(due - clock.Elapsed is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
            }
        });
        var resizes = new List<double>();
        foreach (var wider in PlayProbe.ResizeWidths(width))
        {
            Raylib.SetWindowSize(wider, height);
            resizes.Add(DrawFrame());
        }

        return new FloorFigures(median, peak, resident, idle, resizes.Percentile(99));

        double DrawFrame()
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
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
