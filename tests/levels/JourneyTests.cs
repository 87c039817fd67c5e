/*
 * Checks the rules that only make sense across the whole run of levels, and the composer that
 * invents new ones. Each tampering pairs a fault's text with a change that must provoke it; the
 * theory loads the levels into a new list, applies one change and searches the faults of
 * JourneyRules. The list belongs to the test but the loaded models are shared, so a changed level
 * has to be a copy put in the old one's place.
 */
namespace Pebblemoor.Tests;

/// <summary>The game's own levels pass the check, and each rule of the whole set notices when they are tampered with.</summary>
public sealed class JourneyTests
{
    private static readonly LevelShelf Shelf = new(ContentStore.Default);

    /// <summary>
    /// Each key is both the name of a case and the text searched for, so it may be just a fragment
    /// of the message. List positions are one less than level numbers: RemoveAt(199) takes out
    /// level 200, and RemoveRange(140, 10) takes out levels 141 to 150. Removing level 11 leaves
    /// level 12 as the first to show what level 11 would have introduced.
    /// </summary>
    private static readonly Dictionary<string, Action<List<LevelModel>>> Tampering = new()
    {
        ["1 levels are missing, the first being level 200"] = levels => levels.RemoveAt(199),
        ["outlines, fewer than 60"] = levels => levels.RemoveRange(50, 400),
        ["levels 7 and 300 have the same outline and obstacles"] = levels => levels[299] = Copy(7, 300),
        ["level 8 has the outline of the level before it"] = levels => levels[7] = Copy(7, 8),
        ["level 14 is hard before level 15"] = levels => Edit(levels, 14).LevelDifficulty = LevelDifficulty.Hard,
        ["level 16 is the second hard level in a row"] = levels => Edit(levels, 16).LevelDifficulty = LevelDifficulty.Hard,
        ["level 5 does not pay the reward"] = levels => Edit(levels, 5).BaseReward++,
        ["0% of the levels are SuperHard"] = levels => levels.RemoveAll(level => level.LevelDifficulty == LevelDifficulty.SuperHard),
        ["level 12 introduces Jelly and Cherry at once"] = levels => levels.RemoveAt(10),
        ["level 31 introduces Cookie without a tutorial"] = levels => Edit(levels, 31).HasTutorial = false,
        ["introduces RollerShutter after level 150"] = levels => levels.RemoveRange(140, 10),
        ["Portal recurs in fewer than 12"] = levels => levels.RemoveAll(level => level is { LevelNumber: > 50, Portals.Count: > 0 }),
    };

    public static TheoryData<string> Tamperings => [.. Tampering.Keys];

    [Fact]
    public void AllLevelsPassTheCheck()
    {
        var report = new CheckReport();
        new LevelCheck().Run(ContentStore.Default, report);
        Assert.Empty(report.Errors);
    }

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void TamperingIsNoticed(string fault)
    {
        var levels = Shelf.Numbers.Select(Shelf.Load).ToList();
        Tampering[fault](levels);
        var rules = new JourneyRules(levels, ContentStore.Default.Load<LevelDefaults>("config/level-defaults"));
        // The fault need only be among those found, since one change can break several rules.
        Assert.Contains(rules.Faults(), found => found.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void TheComposerKeepsToItsSeedAndLeavesHandMadeLevelsAlone()
    {
        // Of the four numbers asked for, 30 and 41 are dropped.
        Assert.Equal([40, 42], new Composer(ContentStore.Default, [30, 40, 41, 42]).Numbers);
        Assert.Equal(Compose(seed: 5), Compose(seed: 5));
        Assert.NotEqual(Compose(seed: 5), Compose(seed: 6));

        // Level 41 teaches portals, so the next one practises them, among what else has been taught.
        var level = Shelf.Read(Compose(seed: 5), 42);
        Assert.Empty(LevelRules.Faults(level));
        Assert.Contains(Mechanic.Portal, level.Mechanics());
        // The first argument is the superset: level 42 may use no mechanic that is missing from
        // levels 1 to 41.
        Assert.Subset(Enumerable.Range(1, 41).Select(Shelf.Load).SelectMany(LevelTraits.Mechanics).ToHashSet(), level.Mechanics());

        static string Compose(int seed)
        {
            // A new composer for each call, so equal texts come from the seed and not from state
            // kept between calls.
            var composer = new Composer(ContentStore.Default, [42]);
            var recipe = composer.Invent(42, seed);
            return composer.Write(recipe, composer.FirstStrength(recipe))!;
        }
    }

    /// <summary>
    /// Reads the text again, which gives a model of its own that can be changed freely; Copy(7,
    /// 300) is level 7's board under the number 300.
    /// </summary>
    private static LevelModel Copy(int number, int asNumber) => Shelf.Read(Shelf.TextOf(number), asNumber);

    /// <summary>Puts a copy in a level's place, because loaded levels are shared with every other test.</summary>
    private static LevelModel Edit(List<LevelModel> levels, int number) => levels[number - 1] = Copy(number, number);
}
