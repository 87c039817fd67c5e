using System.CommandLine;
using System.Text.Json;

namespace Pebblemoor.Tools;

/// <summary>
/// <c>./dev economy</c>: plays the town's economy through every level from the design data and the win rates, draws the curve, and fails
/// when the zones open out of step with the build shop's bands or the town is not bought whole by the last level.
/// </summary>
public sealed class EconomyCommand : Command
{
    /// <summary>The levels by which each zone from the second should open: the build shop's tabs change at 105 and 304.</summary>
    public static readonly IReadOnlyList<(int Zone, int From, int To)> Bands = [(2, 90, 106), (3, 285, 305), (4, 370, 419)];

    /// <summary>The most levels in a row with nothing new on offer.</summary>
    public const int MostLevelsWithoutNews = 16;

    private readonly Option<FileInfo> _rates = new("--rates")
    {
        Description = "The lines that ./dev bot printed, for measured win rates in place of the tuned ones.",
    };

    private readonly Option<FileInfo> _chart = new("--chart")
    {
        Description = "Where to draw the curve; by default the docs' town-economy.svg.",
    };

    public EconomyCommand()
        : base("economy", "Plays the town's coins and XP through every level, and draws the curve.")
    {
        Add(_rates);
        Add(_chart);
        SetAction(line => Run(line.GetValue(_rates), line.GetValue(_chart)));
    }

    private static int Run(FileInfo? rates, FileInfo? chart)
    {
        var content = ContentStore.Default;
        Console.Error.WriteLine("Loading the buildings, the XP table, the areas and the levels");
        var data = EconomyData.Load(content);
        var winRates = rates is null ? data.TunedWinRates : MeasuredWinRates(File.ReadLines(rates.FullName), data.TunedWinRates);
        Console.Error.WriteLine($"Playing {data.BaseRewards.Count} levels with {(rates is null ? "the tuned" : "the measured")} win rates");
        var run = data.Run(winRates);
        var faults = Faults(run).ToList();
        foreach (var zone in run.Things.GroupBy(thing => thing.Zone).OrderBy(group => group.Key))
        {
            var bought = zone.Where(run.Bought.ContainsKey).Select(thing => run.Bought[thing]).DefaultIfEmpty(0).ToList();
            var opened = run.ZoneOpened.TryGetValue(zone.Key, out var level) ? $"opens before level {level}" : "never opens";
            Console.Error.WriteLine(
                $"zone {zone.Key} {opened}: {zone.Count()} things, {zone.Sum(thing => thing.Price)} coins, "
                + $"{zone.Sum(thing => thing.Xp + thing.UnitXp)} XP, bought before levels {bought.Min()} to {bought.Max()}");
        }
        var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
        foreach (var (name, level) in TownEconomyCheck.FirstOnOffer(run, buildings).OrderBy(pair => pair.Value))
        {
            var when = level == 1 ? "is on offer from the start" : $"comes on offer with the win of level {level - 1}";
            Console.Error.WriteLine($"{name} {when}");
        }
        foreach (var fault in faults)
            Console.Error.WriteLine($"fault: {fault}");

        var path = chart?.FullName ?? Path.Combine(content.PathOf(""), "..", "docs", "town-economy.svg");
        File.WriteAllText(path, EconomyChart.Draw(run));
        Console.Error.WriteLine($"Drew {Path.GetFullPath(path)}");
        var last = run.Levels[^1];
        return Report.Finish(
            new
            {
                Levels = run.Levels.Count,
                Zones = run.ZoneOpened.OrderBy(pair => pair.Key).Select(pair => pair.Value).ToList(),
                last.Earned,
                last.Spent,
                Things = run.Things.Count,
                Unbought = run.Things.Count - run.Bought.Count,
                WholeTownBy = run.Bought.Count == run.Things.Count ? run.Bought.Values.Max() : -1,
                LongestWait = run.LongestWait,
                last.XpLevel,
                Plays = Math.Round(last.Plays),
                Faults = faults.Count,
            },
            faults.Count > 0);
    }

    /// <summary>Where the run leaves the bands, the town unbought, or the player waiting too long for something new.</summary>
    public static IEnumerable<string> Faults(EconomyRun run)
    {
        foreach (var (zone, from, to) in Bands)
        {
            if (!run.ZoneOpened.TryGetValue(zone, out var level))
                yield return $"zone {zone} never opens";
            else if (level < from || level > to)
                yield return $"zone {zone} opens before level {level}, not between {from} and {to}";
        }

        foreach (var thing in run.Things.Where(thing => !run.Bought.ContainsKey(thing)))
            yield return $"{thing.Name} is not bought by the last level";
        if (run.LongestWait > MostLevelsWithoutNews)
            yield return $"{run.LongestWait} levels in a row bring nothing new on offer, more than {MostLevelsWithoutNews}";
    }

    /// <summary>The bot's lines of levels (level, plays, wins) over the tuned rates; its other lines are passed over.</summary>
    public static IReadOnlyList<double> MeasuredWinRates(IEnumerable<string> lines, IReadOnlyList<double> tuned)
    {
        var rates = tuned.ToArray();
        foreach (var line in lines.Where(line => line.StartsWith('{')))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.TryGetProperty("level", out var level) && root.TryGetProperty("wins", out var wins)
                && root.TryGetProperty("plays", out var plays) && level.GetInt32() is var number && number >= 1 && number <= rates.Length
                && plays.GetInt32() > 0)
                rates[number - 1] = wins.GetInt32() / (double)plays.GetInt32();
        }

        return rates;
    }
}
