namespace Pebblemoor.Tests;

/// <summary>What the tests of the town's content checks share: the game's own design, and how a case says the problem it expects.
/// </summary>
internal static class CheckCases
{
    public static readonly byte[,] Access =
        TownCheck.Grid(AccessMapContainer.Parse(ContentStore.Default.ReadText(AccessMapContainer.File)));

    public static readonly SegmentsDesign Areas = ContentStore.Default.Load<SegmentsDesign>(SegmentsContainer.File);

    /// <summary>With an empty <paramref name="problem"/> the check finds nothing; else one of its problems says it.</summary>
    public static void Finds(string problem, IEnumerable<string> found)
    {
        var problems = found.ToList();
        if (problem.Length == 0)
            Assert.Empty(problems);
        else
            Assert.True(problems.Any(each => each.Contains(problem, StringComparison.Ordinal)), string.Join(" / ", problems));
    }
}
