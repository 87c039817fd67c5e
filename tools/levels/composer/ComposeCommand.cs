/*
 * Replaces composed levels round by round: the composer draws a recipe for each open level, the
 * trial turns it into text, and the shelf saves that text. A level whose trial gives no text stays
 * open and gets a new recipe in the next round, until none is open or the rounds run out. Drawing
 * goes one by one, since each recipe is checked against those drawn before it, while trials run in
 * parallel and report through a counter and a bag that several threads may write to.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Pebblemoor.Tools;

/// <summary><c>./dev compose</c>: writes the levels that are not hand-made anew.</summary>
public sealed class ComposeCommand : Command
{
    private const int MaxRounds = 12;

    private readonly LevelsOption _levels = new();
    private readonly Option<int> _seed = new("--seed") { Description = "Another seed gives other levels.", DefaultValueFactory = _ => 1 };

    private readonly Option<int> _plays = new("--plays")
    {
        Description = "The bot's plays of each form of a level that is tried. With 0, levels are written unplayed.",
        DefaultValueFactory = _ => 8,
    };

    public ComposeCommand()
        : base("compose", "Composes levels from content/composer, and eases or hardens each by the bot's plays. Hand-made levels stay.")
    {
        Add(_levels);
        Add(_seed);
        Add(_plays);
        // With no level named, the list runs from 1 to the shelf's last level, and the composer
        // then drops the hand-made ones.
        SetAction(line => Run(
            line.GetValue(_levels) is [_, ..] named ? named : Enumerable.Range(1, new LevelShelf(ContentStore.Default).LastLevel),
            line.GetValue(_seed),
            Math.Max(0, line.GetValue(_plays))));
    }

    private static int Run(IEnumerable<int> wanted, int seed, int plays)
    {
        var shelf = new LevelShelf(ContentStore.Default);
        var composer = new Composer(ContentStore.Default, wanted);
        var (failedPlays, rejected) = (0, 0);
        var trial = new Trial(composer, plays, (play, text) =>
        {
            Interlocked.Increment(ref failedPlays);
            Console.Error.WriteLine($"error: level {play.Level}, seed {play.Seed}: {play.Fault}\n{text}");
        });

        // Levels are invented in order, so that a seed always gives the same ones; only their trials run side by side.
        var open = composer.Numbers.ToList();
        for (var round = 0; round < MaxRounds && open.Count > 0; round++)
        {
            // Each pair of seed and round has its own number, because round stays below MaxRounds:
            // seed 1 covers 12 to 23, seed 2 covers 24 to 35.
            var recipes = open.ConvertAll(number => composer.Invent(number, seed * MaxRounds + round));
            var unfit = new ConcurrentBag<int>();
            Parallel.ForEach(
                Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering),
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                recipe =>
                {
                    var text = trial.Run(recipe);
                    Console.Error.WriteLine($"level {recipe.Number}{(text is null ? " is rejected" : "")} {recipe.Heading}");
                    if (text is null)
                        unfit.Add(recipe.Number);
                    else
                        shelf.Save(recipe.Number, text);
                });
            // The bag keeps no order, so the numbers are sorted to make the next round's drawing
            // repeatable.
            open = [.. unfit.Order()];
            // A level rejected in three rounds counts three times here.
            rejected += open.Count;
        }

        var figures = new { Composed = composer.Numbers.Count - open.Count, rejected, failedPlays, Unsolved = open };
        return Report.Finish(figures, foundFault: failedPlays > 0 || open.Count > 0);
    }
}
