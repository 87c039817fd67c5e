using System.Diagnostics;
using System.Text.Json;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>A measurement in a process of its own, which prints a line when it is ready and then its figures.</summary>
internal static class Probe
{
    public static ScreenSize WindowSize => new(1280, 720);

    /// <summary>The most that this process has held in memory.</summary>
    public static double PeakMegabytes => Megabytes(Process.GetCurrentProcess().PeakWorkingSet64);

    public static double Megabytes(long bytes) => Math.Round(bytes / 1048576.0, 2);

    /// <param name="arguments">The probe's name and what it takes.</param>
    /// <param name="readyMs">From the start of the process to its <see cref="SayReady"/>.</param>
    public static T Run<T>(string[] arguments, out double readyMs)
    {
        // The tools tune the runtime for the bot, so a probe takes the game's own settings instead.
        var settings = Path.ChangeExtension(typeof(Window).Assembly.Location, "runtimeconfig.json");
        string[] line = ["exec", "--runtimeconfig", settings, typeof(Probe).Assembly.Location, "bench", "--probe", .. arguments];
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })!;
        process.StandardOutput.ReadLine();
        readyMs = clock.Elapsed.TotalMilliseconds;
        var figures = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<T>(figures)!
            : throw new HarnessException($"The probe \"{arguments[0]}\" failed.");
    }

    public static void SayReady() => Console.WriteLine("ready");

    /// <returns>The exit code.</returns>
    public static int Answer(object figures)
    {
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }
}
