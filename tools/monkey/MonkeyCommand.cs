/*
 * Plays many games under random input and turns their outcomes into one set of figures and an exit
 * code. The presence of --kills picks the path: RunReal learns the places of buttons once and
 * shares the kills among a few parallel workers, while Run plays one in-process MonkeyGame per
 * seed until the time or the number of games runs out. Both print each failing seed as a command
 * line to repeat it, add up what was reached by key, and end in Report.Finish.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Pebblemoor.Tools;

/// <summary><c>./dev monkey</c>: mistreats whole games at random, and reports any that sticks, loses something or logs an error.</summary>
public sealed class MonkeyCommand : Command
{
    private readonly Option<double> _minutes = new("--minutes")
    {
        Description = "No new game starts after this long.",
        DefaultValueFactory = _ => 1,
    };

    private readonly Option<int> _seed = new("--seed") { Description = "The first game's seed; the others count up from it." };
    private readonly Option<int?> _games = new("--games") { Description = "Plays no more games than this." };
    private readonly Option<bool> _trace = new("--trace") { Description = "Shows all that the monkey does; meant for a single game." };

    private readonly Option<int?> _kills = new("--kills")
    {
        Description = "Plays the real program in a real window instead, and kills its process this often in all.",
        HelpName = "N",
    };

    public MonkeyCommand()
        : base("monkey", "Plays whole games with random input, clock jumps, failing services and kills, on all cores.")
    {
        Add(_minutes);
        Add(_seed);
        Add(_games);
        Add(_trace);
        Add(_kills);
        // Even --kills 0 takes the real path, and of the other options only the seed is passed on
        // to it.
        SetAction(command => command.GetValue(_kills) is { } kills ? RunReal(kills, command.GetValue(_seed)) : Run(command));
    }

    /// <summary>A few real games at once, each on a display and in a data folder of its own.</summary>
    private static int RunReal(int kills, int seed)
    {
        Console.Error.WriteLine("learning where the buttons are");
        var spots = Spots.Learn(seed, inputs: 3000);
        Console.Error.WriteLine($"{spots.Buttons.Count} places of buttons and {spots.Cells.Count} of cells");
        // A third of the cores, held between one and five: 2 cores give 1 worker, 8 give 2, and 16
        // give 5.
        var workers = Math.Clamp(Environment.ProcessorCount / 3, 1, 5);
        var results = Enumerable.Range(0, workers).AsParallel().WithDegreeOfParallelism(workers).Select(worker =>
        {
            using var display = new VirtualDisplay();
            // The first workers take the remainder, so the shares add up to the total: 7 kills
            // among 3 workers are 3, 2 and 2.
            var share = kills / workers + (worker < kills % workers ? 1 : 0);
            return new RealMonkey(display, spots, seed + worker, what => Console.Error.WriteLine($"[{seed + worker}] {what}")).Play(share);
        }).ToList();

        foreach (var fault in results.SelectMany(result => result.Faults.Select(fault => (result.Seed, fault))))
            Console.Error.WriteLine($"error: ./dev monkey --kills 1 --seed {fault.Seed}\n{fault.fault}");
        var moments = results.SelectMany(result => result.Moments)
            .AggregateBy(moment => moment.Key, 0, (sum, moment) => sum + moment.Value);
        var faults = results.Sum(result => result.Faults.Count);
        var figures = new
        {
            Kills = results.Sum(result => result.Kills),
            Inputs = results.Sum(result => result.Inputs),
            Moments = moments.OrderBy(moment => moment.Key, StringComparer.Ordinal).ToDictionary(),
            faults,
        };
        return Report.Finish(figures, faults > 0);
    }

    private int Run(ParseResult command)
    {
        var (clock, minutes, firstSeed) = (Stopwatch.StartNew(), command.GetValue(_minutes), command.GetValue(_seed));
        Action<string>? trace = command.GetValue(_trace) ? Console.Error.WriteLine : null;
        // Drawn lazily, so the clock is read as each seed is asked for, and a game already begun
        // plays to its end. Index 0 skips the clock: --minutes 0 still plays one game.
        var seeds = Enumerable.Range(0, command.GetValue(_games) ?? int.MaxValue)
            .TakeWhile(index => index == 0 || clock.Elapsed.TotalMinutes < minutes)
            .Select(index => firstSeed + index);
        // Without buffering, seeds are handed out one at a time; taken in chunks, they would pass
        // the time check long before their games start. Unbuffered merging lets a fault be printed
        // while other games still play.
        var results = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(seed => new MonkeyGame(seed) { Trace = trace }.Play());

        var all = new List<MonkeyResult>();
        // This loop is what runs the query, and its body stays on one thread, so the list needs no
        // lock.
        foreach (var result in results)
        {
            all.Add(result);
            if (result.Fault is { } fault)
                Console.Error.WriteLine($"error: ./dev monkey --games 1 --seed {result.Seed} --trace\n{fault}");
        }

        var reached = all.SelectMany(game => game.Reached).AggregateBy(seen => seen.Key, 0, (sum, seen) => sum + seen.Value);
        Report.Line(new { Games = all.Count, Reached = reached.OrderBy(seen => seen.Key, StringComparer.Ordinal).ToDictionary() });

        // Stuck counts games but errors counts messages, so one game can add to both.
        var (stuck, errors) = (all.Count(game => game.Stuck is not null), all.Sum(game => game.Errors.Count));
        var figures = new { Inputs = all.Sum(game => game.Inputs), Restarts = all.Sum(game => game.Restarts), stuck, errors };
        return Report.Finish(figures, stuck + errors > 0);
    }
}
