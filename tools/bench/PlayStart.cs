/*
 * Measures wall time by watching the middle of a virtual X screen until its pixels change after
 * the game is launched. `MeasureSeconds` prepares one save in a temporary folder, discards a first
 * run and takes the median of the following ones. `Once` samples the bare screen, starts the
 * process and polls `Sample` until the result differs. The runs share one display and one folder,
 * so each game has to be gone before the next begins.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pebblemoor.Tools;

/// <summary>Times <c>./play</c> as a player starts it, from the command to the first picture on a screen of its own.</summary>
internal static class PlayStart
{
    private const int Tries = 3;
    private const int Side = 64;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>The median of a few warm starts, in seconds, after one that may build.</summary>
    public static double MeasureSeconds()
    {
        using var display = new VirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("pebblemoor-bench-");
        try
        {
            StartProbe.WriteSave(folder.FullName);
            Once(display, folder.FullName);
            // `Median` enumerates the lazy query, so the runs happen here one after another,
            // before the folder is deleted. Of three sorted values it takes index (3 * 50 + 99) /
            // 100 - 1 = 1, rounded to two decimals.
            return Enumerable.Range(0, Tries).Select(_ => Once(display, folder.FullName)).Median();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Once(VirtualDisplay display, string folder)
    {
        var screen = XOpenDisplay(display.Name);
        if (screen == 0)
            throw new HarnessException($"The display {display.Name} can't be read.");
        try
        {
            // Taken before the launch, as the loop below compares every later sample with it.
            var bare = Sample(screen);
            var play = Path.Combine(Path.GetDirectoryName(ContentStore.Default.Root)!, "play");
            var start = new ProcessStartInfo(play, ["--data-dir", folder, "--size", $"{Probe.WindowSize.Width}x{Probe.WindowSize.Height}"])
            {
                Environment = { ["DISPLAY"] = display.Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            // Read in the background, so that a full error pipe can't stall the game while the
            // screen is polled.
            var errors = game.StandardError.ReadToEndAsync();
            // Black counts as no picture too, so a window that opens black before its first frame
            // doesn't stop the clock.
            while (Sample(screen) is var now && (now == bare || now == 0))
            {
                if (game.HasExited || clock.Elapsed > Patience)
                    throw new HarnessException($"./play showed no picture:\n{errors.Result}");
                Thread.Sleep(1);
            }

            var seconds = Math.Round(clock.Elapsed.TotalSeconds, 3);

            // The game is this process's own child, since ./play becomes it.
            game.Kill();
            game.WaitForExit();
            return seconds;
        }
        finally
        {
            _ = XCloseDisplay(screen);
        }
    }

    /// <summary>A hash of the pixels in the middle of the screen, where the window opens; 0 while all of them are black.</summary>
    private static ulong Sample(nint screen)
    {
        var (width, height) = (XDisplayWidth(screen, 0), XDisplayHeight(screen, 0));
        // A centred square: on a screen 1280 wide, x starts at (1280 - 64) / 2 = 608.
        var image = XGetImage(screen, XDefaultRootWindow(screen), (width - Side) / 2, (height - Side) / 2, Side, Side, ulong.MaxValue, 2);
        try
        {
            var (hash, isBlack) = (default(HashCode), true);
            for (var i = 0; i < Side * Side; i++)
            {
                // Walks row by row, so i = 65 is x 1, y 1; the mask keeps 24 colour bits, so that
                // anything above them can't make black look lit.
                var pixel = (uint)XGetPixel(image, i % Side, i / Side) & 0xFFFFFF;
                hash.Add(pixel);
                isBlack &= pixel == 0;
            }

            // Bit 32 keeps a picture whose hash happens to be 0 apart from black. `HashCode` is
            // seeded per process, so samples compare only within one.
            return isBlack ? 0 : (uint)hash.ToHashCode() | (1UL << 32);
        }
        finally
        {
            _ = XDestroyImage(image);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayWidth(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDisplayHeight(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);
}
