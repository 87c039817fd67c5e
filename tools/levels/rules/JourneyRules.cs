/*
 * Compares the levels with one another, where the other rules look at one level at a time. Variety
 * looks for gaps and repeated layouts, Rhythm for the spacing and share of hard levels and their
 * rewards, and Teaching for how mechanics are introduced. Neighbours and first appearances are
 * taken from the order of the list and not from the level numbers, so the list must already be in
 * playing order.
 */
namespace Pebblemoor.Tools;

/// <summary>The rules that the levels keep together: variety, a rhythm of difficulty, and one new thing at a time.</summary>
/// <param name="levels">All levels, in the order they are played.</param>
public sealed class JourneyRules(IReadOnlyList<LevelModel> levels, LevelDefaults defaults)
{
    private const int MinOutlines = 60;
    private const int FirstHardLevel = 15;
    private const int LastIntroduction = 150;
    private const int MinRecurrences = 12;

    private static readonly (LevelDifficulty Difficulty, int MinPercent, int MaxPercent)[] Shares =
        [(LevelDifficulty.Hard, 15, 25), (LevelDifficulty.SuperHard, 7, 13)];

    public IEnumerable<string> Faults() => Variety().Concat(Rhythm()).Concat(Teaching());

    private IEnumerable<string> Variety()
    {
        var numbers = levels.Select(level => level.LevelNumber).ToList();
        // Numbers 1, 2 and 5 give 3 and 4 as missing. Only gaps below the highest number show up,
        // and an empty list counts as a highest number of 0, which gives an empty range and no
        // fault.
        if (Enumerable.Range(1, numbers.DefaultIfEmpty().Max()).Except(numbers).ToList() is [var first, ..] missing)
            yield return $"{missing.Count} levels are missing, the first being level {first}";
        if (levels.DistinctBy(LevelTraits.Outline).Count() is < MinOutlines and var outlines)
            yield return $"there are {outlines} outlines, fewer than {MinOutlines}";
        foreach (var twins in levels.GroupBy(LevelTraits.Layout, level => level.LevelNumber).Where(twins => twins.Count() > 1))
            yield return $"levels {string.Join(" and ", twins)} have the same outline and obstacles";
        foreach (var (_, level) in levels.Zip(levels.Skip(1)).Where(pair => pair.First.Outline() == pair.Second.Outline()))
            yield return $"level {level.LevelNumber} has the outline of the level before it";
    }

    private IEnumerable<string> Rhythm()
    {
        foreach (var level in levels)
        {
            if (level is { LevelNumber: < FirstHardLevel, LevelDifficulty: not LevelDifficulty.Normal })
                yield return $"level {level.LevelNumber} is hard before level {FirstHardLevel}";
            if (level.BaseReward != defaults.Rewards[level.LevelDifficulty])
                yield return $"level {level.LevelNumber} does not pay the reward of its difficulty";
        }

        foreach (var (before, level) in levels.Zip(levels.Skip(1)))
        {
            if (before.LevelDifficulty != LevelDifficulty.Normal && level.LevelDifficulty != LevelDifficulty.Normal)
                yield return $"level {level.LevelNumber} is the second hard level in a row";
        }

        foreach (var (difficulty, min, max) in Shares)
        {
            // The division drops the fraction, so 51 hard levels in 200 count as 25% and still
            // pass. The divisor is at least 1 so that an empty list gives 0% instead of an
            // exception.
            var percent = 100 * levels.Count(level => level.LevelDifficulty == difficulty) / Math.Max(1, levels.Count);
            if (percent < min || percent > max)
                yield return $"{percent}% of the levels are {difficulty}, not {min} to {max}%";
        }
    }

    private IEnumerable<string> Teaching()
    {
        // A lookup keeps its values in the order in which they were added, so the first level
        // under a mechanic is the one that introduces it.
        var uses = levels.SelectMany(LevelTraits.Mechanics, (level, mechanic) => (level, mechanic))
            .ToLookup(it => it.mechanic, it => it.level);
        // Mechanics are grouped by the level where they first appear, so a level that introduces
        // two of them forms one group and is reported once for doing so.
        foreach (var debut in uses.GroupBy(use => use.First(), use => use.Key))
        {
            var news = $"level {debut.Key.LevelNumber} introduces {string.Join(" and ", debut)}";
            if (debut.Count() > 1)
                yield return $"{news} at once";
            if (!debut.Key.HasTutorial)
                yield return $"{news} without a tutorial";
            if (debut.Key.LevelNumber > LastIntroduction)
                yield return $"{news} after level {LastIntroduction}";
        }

        // The introduction is itself one of the uses, so 12 recurrences take 13 uses. A mechanic
        // that no level has gives an empty sequence and is reported too.
        foreach (var mechanic in Enum.GetValues<Mechanic>().Where(mechanic => uses[mechanic].Count() <= MinRecurrences))
            yield return $"{mechanic} recurs in fewer than {MinRecurrences} levels";
    }
}
