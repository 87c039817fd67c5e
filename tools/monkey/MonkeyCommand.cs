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

    public MonkeyCommand()
        : base("monkey", "Plays whole games with random input, clock jumps, failing services and kills, on all cores.")
    {
        Add(_minutes);
        Add(_seed);
        Add(_games);
        Add(_trace);
        SetAction(Run);
    }

    private int Run(ParseResult command)
    {
        var (clock, minutes, firstSeed) = (Stopwatch.StartNew(), command.GetValue(_minutes), command.GetValue(_seed));
        Action<string>? trace = command.GetValue(_trace) ? Console.Error.WriteLine : null;
        var seeds = Enumerable.Range(0, command.GetValue(_games) ?? int.MaxValue)
            .TakeWhile(index => index == 0 || clock.Elapsed.TotalMinutes < minutes)
            .Select(index => firstSeed + index);
        var results = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(seed => new MonkeyGame(seed) { Trace = trace }.Play());

        var all = new List<MonkeyResult>();
        foreach (var result in results)
        {
            all.Add(result);
            if (result.Fault is { } fault)
                Console.Error.WriteLine($"error: ./dev monkey --games 1 --seed {result.Seed} --trace\n{fault}");
        }

        var reached = all.SelectMany(game => game.Reached).AggregateBy(seen => seen.Key, 0, (sum, seen) => sum + seen.Value);
        Report.Line(new { Games = all.Count, Reached = reached.OrderBy(seen => seen.Key, StringComparer.Ordinal).ToDictionary() });

        var (stuck, errors) = (all.Count(game => game.Stuck is not null), all.Sum(game => game.Errors.Count));
        var figures = new { Inputs = all.Sum(game => game.Inputs), Restarts = all.Sum(game => game.Restarts), stuck, errors };
        return Report.Finish(figures, stuck + errors > 0);
    }
}
