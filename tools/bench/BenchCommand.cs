/*
 * Runs in two roles, chosen by a hidden option: without it the command is the whole benchmark, and
 * with it the command takes one measurement and answers with the figures. The benchmark asks for
 * the floor, play and town probes by those same names, and alternates floor and start-up rounds
 * around the long sittings. It then reduces the rounds to medians, and BenchResult compares them
 * with the limits, which decides the exit code.
 */
using System.CommandLine;
using System.Globalization;

namespace Pebblemoor.Tools;

/// <summary><c>./dev bench</c>: measures the game in its real window against a floor, the least that any such game must do.</summary>
public sealed class BenchCommand : Command
{
    private const int Starts = 5;

    /// <summary>
    /// Takes a probe's name and, for some, a folder after it, as in "--probe floor"; one token may
    /// carry both values.
    /// </summary>
    private readonly Option<string[]> _probe = new("--probe") { Hidden = true, AllowMultipleArgumentsPerToken = true };

    public BenchCommand()
        : base("bench", "Measures frames, start-up, memory and idle time in the real window, and fails when one is beyond its limit.")
    {
        Add(_probe);
        // A list that matches no probe, an absent option included, runs the whole benchmark.
        SetAction(line => line.GetValue(_probe) switch
        {
            [FloorProbe.Name] => Probe.Answer(FloorProbe.Run()),
            [StartProbe.Name, var folder] => Probe.Answer(StartProbe.Run(folder)),
            [PlayProbe.Name] => Probe.Answer(PlayProbe.Run()),
            [TownProbe.Name] => Probe.Answer(TownProbe.Run()),
            [TourProbe.Name, var folder] => TourProbe.Run(folder),
            _ => Run(),
        });
    }

    private static int Run()
    {
        // Read before anything is started, since the benchmark's own work raises the load.
        var loadAtStart = LoadOfLastMinute();
        // Must come before the first probe, because child processes inherit the display set here.
        using var display = VirtualDisplay.StartIfNeeded();
        var (floors, starts) = (new List<FloorFigures>(), new List<double>());
        var floorStarts = new List<double>();
        PlayFigures? play = null;
        TownFigures? town = null;
        (IdleFigures? map, IdleFigures? board, TourFigures? tour) = (null, null, null);

        // The floor runs both before and after the game, so that a change in the machine's load shows in both.
        for (var round = 1; round <= Starts; round++)
        {
            Console.Error.WriteLine($"floor and start-up, {round} of {Starts}");
            floors.Add(Probe.Run<FloorFigures>([FloorProbe.Name], out var readyMs));
            floorStarts.Add(readyMs);
            starts.Add(StartProbe.Measure());
            // Integer division makes this round 2 of 5. Some round must match, or the figures
            // below stay null: with Starts at 1 the half is 0, which no round equals.
            if (round == Starts / 2)
            {
                play = Probe.Run<PlayFigures>([PlayProbe.Name], out _);
                town = Probe.Run<TownFigures>([TownProbe.Name], out _);
                Console.Error.WriteLine("idle on the map and on a board");
                (map, board) = (IdleProbe.OnMap(), IdleProbe.OnBoard());
                Console.Error.WriteLine("the game's own memory over 50 levels and 40 sizes");
                tour = TourProbe.Measure();
            }
        }

        Console.Error.WriteLine("./play");
        var playStart = PlayStart.MeasureSeconds();
        // Each median is taken on its own, so the combined floor may mix figures of different
        // rounds.
        var floor = new FloorFigures(
            floors.Select(each => each.MedianMs).Median(),
            floors.Select(each => each.PeakMb).Median(),
            floors.Select(each => each.ResidentMb).Median(),
            floors.Select(each => each.IdleCpu).Median(),
            floors.Select(each => each.ResizeP99Ms).Median());
        var result = new BenchResult(floor, floorStarts.Median(), starts.Median(), play!, town!, map!, board!, tour!, playStart,
            [loadAtStart, LoadOfLastMinute()]);

        Console.Error.WriteLine($"load: {result.Load[0]} at the start, {result.Load[1]} at the end, on {Environment.ProcessorCount} cores");
        foreach (var (name, ms) in play!.ColdBlastsLongestMs)
            Console.Error.WriteLine($"  {name,-16} {ms,6:0.0} ms at its first sight");
        foreach (var figure in result.Figures())
            Console.Error.WriteLine(figure);
        foreach (var miss in result.Misses())
            Console.Error.WriteLine($"error: {miss}");
        // Progress and misses go to standard error, which leaves standard output to the JSON. A
        // figure equal to its limit passes.
        return Report.Finish(result, foundFault: result.Misses().Any());
    }

    /// <summary>
    /// The first field is the one-minute average, so "0.52 0.58 0.59 1/389 1234" gives 0.52. The
    /// file has a decimal point whatever the user's culture.
    /// </summary>
    private static double LoadOfLastMinute() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
}
