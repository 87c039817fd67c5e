using System.CommandLine;
using System.Text.RegularExpressions;

namespace Pebblemoor.Tools;

/// <summary><c>./dev tune</c>: writes into each level's file the moves with which the greedy bot wins as often as it should.</summary>
public sealed partial class TuneCommand : PlaysCommand
{
    /// <summary>Far from the seeds of <c>./dev bot</c>, which then judges the levels on plays that had no say in them.</summary>
    private const int FirstSeed = 1_000_000;

    private readonly Option<bool> _dryRun = new("--dry-run") { Description = "Reports the moves, and changes no file." };

    public TuneCommand()
        : base("tune", "Sets each level's moves from the greedy bot's plays.", plays: 60, FirstSeed) => Add(_dryRun);

    protected override int Run(ParseResult command)
    {
        var (levels, failedPlays, outOfRange) = (0, 0, new List<int>());
        foreach (var plays in Play(command, (level, seed) => Bot.Measure(Shelf.TextOf(level), level, seed, MoveBudget.Cap), "--dry-run"))
        {
            var (level, needed) = (plays[0].Level, plays.Select(play => play.IsWon ? play.MovesUsed : (int?)null).ToList());
            var difficulty = Shelf.Load(level).LevelDifficulty;
            var wanted = MoveBudget.Choose(level, difficulty, needed);
            var moves = Math.Clamp(wanted, MoveBudget.FewestMoves, MoveBudget.MostMoves);
            var winRate = Math.Round(MoveBudget.WinRateWith(moves, needed), 2);
            Report.Line(new { level, Difficulty = $"{difficulty}", wanted, moves, winRate, NeverWon = needed.Count(play => play is null) });
            if (!command.GetValue(_dryRun))
                Shelf.Save(level, MovesLine().Replace(Shelf.TextOf(level), $"moves {moves}"));

            levels++;
            failedPlays += plays.Count(play => play.Fault is not null);
            if (moves != wanted)
                outOfRange.Add(level);
        }

        return Report.Finish(new { levels, failedPlays, outOfRange }, foundFault: failedPlays > 0 || outOfRange.Count > 0);
    }

    [GeneratedRegex(@"^moves +\d+", RegexOptions.Multiline)]
    private static partial Regex MovesLine();
}
