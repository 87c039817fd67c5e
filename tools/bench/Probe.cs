using System.Diagnostics;
using System.Text.Json;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>A measurement in a process of its own, which prints a line when it is ready and then a line of its figures.</summary>
internal static class Probe
{
    private const string Ready = "ready";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(20);

    public static ScreenSize WindowSize => new(1280, 720);

    /// <summary>How long a window is watched while nothing happens in it.</summary>
    public static TimeSpan IdleTime => TimeSpan.FromSeconds(10);

    /// <summary>The most that this process has held in memory.</summary>
    public static double PeakMegabytes => Megabytes(Process.GetCurrentProcess().PeakWorkingSet64);

    /// <summary>What this process holds in memory now, native libraries and graphics included.</summary>
    public static double ResidentMegabytes => Megabytes(Process.GetCurrentProcess().WorkingSet64);

    public static double Megabytes(long bytes) => Math.Round(bytes / 1048576.0, 2);

    /// <summary>The processor time of all threads of this process while <paramref name="wait"/> runs, per second of wall time.</summary>
    public static double ProcessorShare(Action wait)
    {
        var (clock, before) = (Stopwatch.StartNew(), Process.GetCurrentProcess().TotalProcessorTime);
        wait();
        return Math.Round((Process.GetCurrentProcess().TotalProcessorTime - before) / clock.Elapsed, 3);
    }

    /// <param name="arguments">The probe's name and what it takes.</param>
    /// <param name="readyMs">From the start of the process to its <see cref="SayReady"/>.</param>
    public static T Run<T>(string[] arguments, out double readyMs)
    {
        // The tools tune the runtime for the bot, so a probe takes the game's own settings instead.
        var settings = Path.ChangeExtension(typeof(Window).Assembly.Location, "runtimeconfig.json");
        string[] line = ["exec", "--runtimeconfig", settings, typeof(Probe).Assembly.Location, "bench", "--probe", .. arguments];
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })!;
        var ready = process.StandardOutput.ReadLineAsync();
        readyMs = ready.Wait(Patience) ? clock.Elapsed.TotalMilliseconds : 0;
        var figures = ready.IsCompletedSuccessfully ? process.StandardOutput.ReadLineAsync() : Task.FromResult<string?>(null);
        var answer = figures.Wait(Patience) ? figures.Result : null;
        if (!process.WaitForExit(ClosingPatience))
        {
            Console.Error.WriteLine($"warning: the probe \"{arguments[0]}\" did not end by itself, and was killed.");
            process.Kill();
            process.WaitForExit();
        }
        else if (process.ExitCode != 0 && answer is not null)
        {
            Console.Error.WriteLine($"warning: the probe \"{arguments[0]}\" ended with {process.ExitCode} after its figures.");
        }

        return answer is not null && ready.Result == Ready
            ? JsonSerializer.Deserialize<T>(answer)!
            : throw new HarnessException($"The probe \"{arguments[0]}\" failed.");
    }

    public static void SayReady() => Console.WriteLine(Ready);

    /// <summary>Prints the figures; a probe that must not wait for its own end calls it before that.</summary>
    public static void Tell(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures));

    /// <returns>The exit code.</returns>
    public static int Answer(object? figures)
    {
        if (figures is not null)
            Tell(figures);
        return 0;
    }
}
