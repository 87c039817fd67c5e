/*
 * Runs the plays level by level, reports a score as each level's plays come in, and keeps all
 * results for the totals at the end. The base command supplies the plays, while this class adds
 * the policy, the trace and the chart. Scores feed the summary by difficulty and the chart; the
 * single results feed the closing counts.
 */
using System.CommandLine;

namespace Pebblemoor.Tools;

/// <summary><c>./dev bot</c>: plays levels of the real game, and reports how often they are won and whatever goes wrong.</summary>
public sealed class BotCommand : PlaysCommand
{
    private readonly Option<Policy> _policy = new("--policy") { Description = "How moves are chosen.", HelpName = "greedy|random" };
    private readonly Option<bool> _trace = new("--trace") { Description = "Shows each board and move; meant for a single play." };
    private readonly Option<FileInfo> _chart = new("--chart") { Description = "Draws the win rate by level into this SVG file." };

    public BotCommand()
        : base("bot", "Plays levels without a window, through pointer input, on all cores.", plays: 20, seed: 0)
    {
        Add(_policy);
        Add(_trace);
        Add(_chart);
    }

    protected override int Run(ParseResult command)
    {
        var policy = command.GetValue(_policy);
        Action<string>? trace = command.GetValue(_trace) ? Console.Error.WriteLine : null;
        var (all, scores) = (new List<PlayResult>(), new List<LevelScore>());
        foreach (var plays in Play(command, (level, seed) => Bot.Play(level, seed, policy, trace), $"--policy {policy}".ToLowerInvariant()))
        {
            var level = plays[0].Level;
            scores.Add(new LevelScore(level, Shelf.Load(level).LevelDifficulty, plays.Length, plays.Count(play => play.IsWon)));
            Report.Line(scores[^1]);
            all.AddRange(plays);
        }

        // This averages the levels' rates, so each level weighs the same: rates of 100% and 50%
        // give 75%.
        foreach (var group in scores.GroupBy(score => score.Difficulty).OrderBy(group => group.Key))
            Console.Error.WriteLine($"{group.Key}: {group.Count()} levels, {group.Average(score => score.WinRate):P1} won");
        if (command.GetValue(_chart) is { } chart)
            File.WriteAllText(chart.FullName, WinRateChart.Draw(scores, policy));

        var (stuck, errors) = (all.Count(play => play.Stuck is not null), all.Sum(play => play.Errors.Count));
        // Game time is divided by the processor time of the whole process, not by elapsed time, so
        // 600 game seconds for 20 CPU seconds give 30 however many cores shared the work.
        var speedup = Math.Round(all.Sum(play => play.GameSeconds) / Environment.CpuUsage.TotalTime.TotalSeconds, 1);
        // Lost levels alone do not raise the flag; a stuck play or a logged error does.
        return Report.Finish(new { Plays = all.Count, Wins = all.Count(play => play.IsWon), stuck, errors, speedup }, stuck + errors > 0);
    }
}
