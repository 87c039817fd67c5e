/*
 * Runs the birds' content check over variants of the game's own design, each with one thing
 * broken, and looks for the problem text that belongs to it. A theory row names a change, and
 * Changed turns that name into a copy of the loaded design. The rigs are checked apart from the
 * design: first the real ones, then a poor one written to a temporary folder that serves as its
 * own content store.
 */
using Pebblemoor.Town.Inhabitants.Animals;

namespace Pebblemoor.Tests.Town.Inhabitants.Animals;

/// <summary>The content check of the birds: the game's own design passes, and each rule refuses the design that breaks it.</summary>
public sealed class AnimalCheckTests
{
    private static readonly ContentStore Content = ContentStore.Default;
    /// <summary>
    /// Loaded once and shared by the tests. The variants are copies made by with expressions and
    /// new lists, so this one must stay unchanged.
    /// </summary>
    private static readonly TownAnimals Design = Content.Load<TownAnimals>(TownAnimals.File);

    [Theory]
    [InlineData("the game's own", "")]
    [InlineData("four perches", "there are 4 perches, and the birds need at least 5")]
    [InlineData("a perch without a look-at point", "there are 4 look-at points for 5 perches")]
    [InlineData("the first perch on the resort", "perch 0 must stand free in zone 1")]
    [InlineData("the first perch in zone 2", "perch 0 must stand free in zone 1, and in zone 2")]
    [InlineData("the first perch at sea", "perch 0 lies at (2, 2), by no land of the town")]
    [InlineData("the resort and the restaurant swapped", "perch 1 must be on the building of type 232, the first")]
    [InlineData("the resort and the restaurant swapped", "perch 2 must be on the building of type 231, the second")]
    [InlineData("a perch on a building that no area places", "perch 5 is on a building of type 999")]
    [InlineData("a look-at point off the grid", "look-at point 0 lies at (-4, 200), beyond the town's grid")]
    [InlineData("a speed of 0", "Ruzo has the speed 0")]
    [InlineData("no Zide", "Zide is missing from the animals")]
    [InlineData("Zide of Ruzo's kind", "Zide is not a bird of the town")]
    [InlineData("two Ruzos", "Ruzo is listed more than once")]
    public void EachRuleOfTheBirdsRefusesTheDesignThatBreaksIt(string change, string problem)
    {
        CheckCases.Finds(problem, AnimalCheck.FindProblems(Changed(change), CheckCases.Areas, CheckCases.Access));
    }

    [Fact]
    public void BothBirdsHaveEveryClipThatTheTownPlaysAndTheSidesThatItShows()
    {
        Assert.Empty(AnimalCheck.RigProblems(Design, Content));
        // Just Ruzo is kept, since the temporary store holds no rig but his.
        var lacking = Design with { Animals = [Design.Animals[0]] };
        // The rig has the side se and the clips idle and fly, so the side ne and the clip landing
        // are among what it lacks.
        Write(out var folder, "rigs/town/birds/ruzo.json", """{ "skins": { "se": {} }, "clips": { "idle": {}, "fly": {} } }""");
        try
        {
            var problems = AnimalCheck.RigProblems(lacking, new ContentStore(folder.FullName)).ToList();
            Assert.Contains("the rig town/birds/ruzo of Ruzo has no clip \"landing\"", problems);
            Assert.Contains("the rig town/birds/ruzo of Ruzo has no skin \"ne\" for the side seen from there", problems);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The names must match the theory rows to the letter: one without an arm falls through to the
    /// last and gives the design unchanged.
    /// </summary>
    private static TownAnimals Changed(string change) => change switch
    {
        "four perches" => Design with { Perches = [.. Design.Perches.Take(4)] },
        "a perch without a look-at point" => Design with { LookAt = [.. Design.LookAt.Take(Design.Perches.Count - 1)] },
        "the first perch on the resort" => Design with { Perches = [Design.Perches[1], .. Design.Perches.Skip(1)] },
        "the first perch in zone 2" => Design with { Perches = [new(new Vector2(42, 66)), .. Design.Perches.Skip(1)] },
        "the first perch at sea" => Design with { Perches = [new(new Vector2(2, 2)), .. Design.Perches.Skip(1)] },
        "the resort and the restaurant swapped" =>
            Design with { Perches = [Design.Perches[0], Design.Perches[2], Design.Perches[1], .. Design.Perches.Skip(3)] },
        "a perch on a building that no area places" =>
            Design with { Perches = [.. Design.Perches, new(Vector2.Zero, Unit: 999)], LookAt = [.. Design.LookAt, Design.LookAt[0]] },
        "a look-at point off the grid" => Design with { LookAt = [new(new Vector2(-4, 200)), .. Design.LookAt.Skip(1)] },
        "a speed of 0" => Design with { Animals = [Design.Animals[0] with { Speed = 0 }, .. Design.Animals.Skip(1)] },
        "no Zide" => Design with { Animals = [.. Design.Animals.Where(animal => animal.Tag != "Zide")] },
        "Zide of Ruzo's kind" =>
            Design with { Animals = [.. Design.Animals.Select(a => a.Tag == "Zide" ? a with { BirdType = Animal.BirdType.Ruzo } : a)] },
        "two Ruzos" => Design with { Animals = [.. Design.Animals, Design.Animals[0]] },
        _ => Design,
    };

    private static void Write(out DirectoryInfo folder, string path, string text)
    {
        // Assigned before anything else, so the caller gets a new folder to delete when it is
        // done.
        folder = Directory.CreateTempSubdirectory();
        var file = Path.Combine(folder.FullName, path);
        // The path has folders of its own, and writing the file does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
