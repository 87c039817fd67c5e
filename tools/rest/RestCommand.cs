/*
 * Measures each chosen name in turn and gathers the figures into one dictionary for the final
 * report. The map, board and resizes measurements go through GameAtRest and the tour through
 * TourProbe, while other names start this same assembly again with the hidden probe option. In
 * that child process RestProbes does the work and prints its figures as JSON, which the parent
 * reads back from standard output.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>
/// <c>./dev rest</c>: what the real game costs while the player does nothing: a core's share on the idle map and on a waiting board,
/// resident memory beside a bare window's, and frames and memory while the window is resized.
/// </summary>
public sealed class RestCommand : Command
{
    private readonly Option<string[]> _probe = new("--probe") { Hidden = true, AllowMultipleArgumentsPerToken = true };
    /// <summary>
    /// Only map, board and resizes use this; the probes and the tour run for lengths of their own.
    /// </summary>
    private readonly Option<double> _seconds = new("--seconds")
    {
        Description = "How long each share of a core is measured.",
        DefaultValueFactory = _ => GameAtRest.MeasuredSeconds,
    };
    private readonly Option<string[]> _only = new("--only")
    {
        Description = "Some of: bare, map, board, levels, resize (a drag, in frames), bare-resize (the same of a bare window), resizes, "
            + "tour (the game's own process over 50 levels and 40 sizes).",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => ["bare", "map", "board", "levels", "resize", "bare-resize", "resizes", "tour"],
    };

    /// <summary>
    /// Reaches only map, board and resizes. When it is absent, null is passed on to GameAtRest.
    /// </summary>
    private readonly Option<FileInfo?> _game = new("--game")
    {
        Description = "Another build of the game's program to measure in its own process, such as an earlier one.",
        HelpName = "DLL",
    };

    public RestCommand()
        : base("rest", "Measures the processor and memory that the real game takes at rest, and frames while it is resized.")
    {
        Add(_probe);
        Add(_seconds);
        Add(_only);
        Add(_game);
        // Exactly one probe name makes this process the child; with none or several, the ordinary
        // measurements run.
        SetAction(line => line.GetValue(_probe) switch
        {
            [var name] => Answer(RestProbes.Run(name)),
            _ => Run(line.GetValue(_seconds), line.GetRequiredValue(_only), line.GetValue(_game)?.FullName),
        });
    }

    private static int Answer(object figures)
    {
        // This must stay the last line on standard output, because InProbe parses only that one.
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    private static int Run(double seconds, string[] only, string? game)
    {
        using var display = VirtualDisplay.StartIfNeeded();
        var figures = new Dictionary<string, object> { ["load"] = File.ReadAllText("/proc/loadavg").Split(' ')[0] };
        foreach (var name in only)
        {
            Console.Error.WriteLine(name);
            var result = name switch
            {
                "map" => GameAtRest.Measure(seconds, GameAtRest.OnMap, program: game),
                "board" => GameAtRest.Measure(seconds, GameAtRest.OnBoard, program: game),
                "resizes" => GameAtRest.Measure(seconds, GameAtRest.OnMap, GameAtRest.Resize, game),
                "tour" => TourProbe.Measure().AsFigures(),
                _ => InProbe(name),
            };
            // The prefix keeps equal keys apart: resident_mb from bare becomes bare_resident_mb. A
            // name given twice overwrites its earlier figures.
            foreach (var (key, value) in result)
                figures[$"{name}_{key}"] = value;
        }

        return Report.Finish(figures, foundFault: false);
    }

    /// <summary>Runs a probe in a process of its own, with the game's settings for the runtime.</summary>
    private static Dictionary<string, object> InProbe(string name)
    {
        var settings = Path.ChangeExtension(typeof(Window).Assembly.Location, "runtimeconfig.json");
        string[] line = ["exec", "--runtimeconfig", settings, typeof(RestCommand).Assembly.Location, "rest", "--probe", name];
        using var process = Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })!;
        // Reading comes before waiting, since a child blocked on a full pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Lines printed before the JSON are skipped by taking the last one. The values arrive as
        // JsonElement, not as numbers.
        return process.ExitCode == 0
            ? JsonSerializer.Deserialize<Dictionary<string, object>>(output.Trim().Split('\n')[^1])!
            : throw new HarnessException($"The probe \"{name}\" failed.");
    }
}
