using System.Diagnostics;
using Pebblemoor.Desktop;

namespace Pebblemoor.Tools;

/// <summary>The game's own process, on a returning player's save, left alone while its processor time and memory are read.</summary>
internal static class GameAtRest
{
    /// <summary>How long a share of a core is measured, by default: long enough for what comes and goes at rest to even out.</summary>
    public const double MeasuredSeconds = 30;

    // Long enough for the map's or the board's opening motion to end, and for the board's hint to have begun.
    private const double SettleSeconds = 8;

    /// <summary>The options that start the game on the bare map: the save has seen every popup that opens unasked.</summary>
    public static string[] OnMap => [];

    /// <summary>Those that start it on the benchmark's level, whose board then waits for a move.</summary>
    public static string[] OnBoard => ["--developer", "--level", $"{PlayProbe.Level}"];

    /// <param name="seconds">How long the share of a core is measured.</param>
    /// <param name="options">The game's further options.</param>
    /// <param name="meanwhile">Done to the game's window before the memory is read again, such as resizing it.</param>
    /// <param name="program">The game's program; by default the one built with the tools.</param>
    public static Dictionary<string, object> Measure(
        double seconds, string[] options, Action<int>? meanwhile = null, string? program = null)
    {
        var folder = Directory.CreateTempSubdirectory("pebblemoor-rest-");
        try
        {
            WriteSave(folder.FullName);
            var dll = program ?? typeof(Window).Assembly.Location;
            string[] line = [dll, "--data-dir", folder.FullName, "--size", "1280x720", "--seed", "1", .. options];
            using var game = Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardError = true })!;
            var gauge = new ProcessGauge(game.Id);
            var log = Path.Combine(folder.FullName, FileLog.FileName);
            for (var clock = Stopwatch.StartNew(); !HasStarted(log);)
            {
                if (game.HasExited || clock.Elapsed.TotalSeconds > 60)
                    throw new HarnessException($"The game did not start: {game.StandardError.ReadToEnd()}");
                Thread.Sleep(50);
            }

            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            var (startMb, share) = (gauge.ResidentMb, gauge.CoreShare(seconds));
            var figures = new Dictionary<string, object>
            {
                ["core_share"] = share,
                ["resident_mb"] = gauge.ResidentMb,
                ["settled_resident_mb"] = startMb,
                ["peak_resident_mb"] = gauge.PeakResidentMb,
            };
            if (meanwhile is not null)
            {
                meanwhile(game.Id);
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                figures["after_resident_mb"] = gauge.ResidentMb;
                figures["after_peak_resident_mb"] = gauge.PeakResidentMb;
            }

            using (var stop = Process.Start("kill", ["-TERM", $"{game.Id}"]))
                stop.WaitForExit();
            game.WaitForExit();
            if (File.ReadLines(log).LastOrDefault(entry => entry.Contains("frames", StringComparison.Ordinal)) is { } frames)
                figures["frames"] = frames[(frames.IndexOf(']') + 2)..];
            return figures;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Gives the window of a process 40 sizes, for a second each, and then its first size again.</summary>
    public static void Resize(int processId)
    {
        var window = Xdotool("search", "--onlyvisible", "--pid", $"{processId}").Trim();
        for (var i = 0; i < 40; i++)
        {
            var (width, height) = (900 + (i * 137 % 1000), 500 + (i * 71 % 560));
            Xdotool("windowsize", "--sync", window, $"{width}", $"{height}");
            Thread.Sleep(1000);
        }

        Xdotool("windowsize", "--sync", window, "1280", "720");
    }

    private static string Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return output;
    }

    private static bool HasStarted(string log) => File.Exists(log) && File.ReadAllText(log).Contains("Started", StringComparison.Ordinal);

    /// <summary>A returning player's save, at the level of the benchmark, in which every popup that opens unasked was seen.</summary>
    public static Dictionary<string, object> WriteSave(string folder)
    {
        using var game = MapPlayer.Start(PlayProbe.Level, game =>
        {
            game.Saved().GameData.IsCinematicSeen = true;
            game.Saved().RewardData.LastDailyRewardTime = DateTime.Now;

            // A run opens the offer that is on once, unasked: this player's last one has only just ended, so the next is not due.
            game.Saved().GameData.OfferDeadline = DateTime.Now;
        });
        using var storage = new FilePreferenceStorage(folder, Console.Error.WriteLine);
        storage.Write(game.Storage.Read());
        storage.Flush();
        return new() { ["folder"] = folder };
    }
}
