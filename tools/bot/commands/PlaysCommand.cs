using System.Collections.Concurrent;
using System.CommandLine;

namespace Pebblemoor.Tools;

/// <summary>A command that plays some levels many times over, on all cores.</summary>
public abstract class PlaysCommand : Command
{
    private readonly LevelsOption _levels = new();
    private readonly Option<int> _plays = new("--plays") { Description = "Plays of each level." };
    private readonly Option<int> _seed = new("--seed") { Description = "The first play's seed; the others count up from it." };

    protected PlaysCommand(string name, string description, int plays, int seed)
        : base(name, description)
    {
        _plays.DefaultValueFactory = _ => plays;
        _seed.DefaultValueFactory = _ => seed;
        _plays.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                given.AddError("--plays must be at least 1.");
        });
        Add(_levels);
        Add(_plays);
        Add(_seed);
        SetAction(Run);
    }

    protected LevelShelf Shelf { get; } = new(ContentStore.Default);

    protected abstract int Run(ParseResult command);

    /// <summary>The plays that the command line asks for, level by level; each that goes wrong is told with its seed.</summary>
    /// <param name="play">Plays a level with a seed.</param>
    /// <param name="replayOptions">What else this command needs to repeat a play.</param>
    protected IEnumerable<PlayResult[]> Play(ParseResult command, Func<int, int, PlayResult> play, string replayOptions)
    {
        var (count, firstSeed) = (command.GetValue(_plays), command.GetValue(_seed));
        var levels = command.GetValue(_levels) is [_, ..] named ? named : Shelf.Numbers;
        var orders = levels.SelectMany(level => Enumerable.Range(0, count).Select(index => (Level: level, Seed: firstSeed + index)));
        var results = Partitioner.Create(orders, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .AsOrdered()
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(order => play(order.Level, order.Seed));
        foreach (var plays in results.Chunk(count))
        {
            foreach (var failed in plays.Where(result => result.Fault is not null))
            {
                Console.Error.WriteLine($"error: ./dev {Name} --levels {failed.Level} --plays 1 --seed {failed.Seed} {replayOptions}");
                Console.Error.WriteLine(failed.Fault);
            }

            yield return plays;
        }
    }
}
