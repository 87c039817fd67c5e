/*
 * Feeds PopulationCheck a sound design with one fault at a time and expects exactly one problem
 * that names it, then expects none from the game's own design. The check takes the design together
 * with the tile count of each walkway network.
 */
using Pebblemoor.Town.Inhabitants.Population;

namespace Pebblemoor.Tests.Town.Inhabitants.Population;

/// <summary>The content check refuses a population design that would fill the car roads, spawn a passer-by twice or leave named
/// characters out, and takes the game's own.</summary>
public sealed class PopulationCheckTests
{
    /// <summary>
    /// On 119 tiles a ratio of 0.12 gives 14 places, enough for the roster of 12.
    /// </summary>
    private static readonly PopulationDesign Good = PopulationFixture.Design with { NecessaryPeopleRatio = 0.12f };

    /// <summary>
    /// Each key is both the case's name and a piece of the expected message. The 0.095 case gives
    /// 119 × 0.095 = 11.3, so 11 places, one short of the roster.
    /// </summary>
    private static readonly Dictionary<string, PopulationDesign> Faults = new()
    {
        ["carRatio 1 must be at least 0 and below 1"] = Good with { CarRatio = 1 },
        ["peopleRatio 1.5 must lie between 0 and 1"] = Good with { PeopleRatio = 1.5f },
        ["carTags must name at least one car"] = Good with { CarTags = [] },
        ["the car \"Taxi\" is no kind of car"] = Good with { CarTags = ["van", "Taxi"] },
        ["the passer-by \"Oldman\" is no walker"] = Good with { CharactersTag = ["Oldman", "kids"] },
        ["the passer-by \"kids\" is listed twice"] = Good with { CharactersTag = ["kids", "lady1", "kids"] },
        ["(119 tiles) 11 named characters, and the roster has 12"] = Good with { NecessaryPeopleRatio = 0.095f },
        ["three names of their own"] = Good with { Parents = new("Cars", "People", "People") },
    };

    public static TheoryData<string> FaultNames => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void AFaultIsNamed(string problem) =>
        Assert.Contains(problem, Assert.Single(PopulationCheck.FindProblems(Faults[problem], [119])), StringComparison.Ordinal);

    [Fact]
    public void TheGamesDesignCoversTheRosterOnTheStartsWalkways()
    {
        var content = ContentStore.Default;
        var walkways = PopulationCheck.Networks(DefaultRoadRuns.Read(content));

        Assert.Empty(PopulationCheck.FindProblems(content.Load<PopulationDesign>(PopulationCheck.File), walkways));
        // Split into two networks, 60 and 59 tiles still give 7 places each, 14 in all.
        Assert.Empty(PopulationCheck.FindProblems(Good, [60, 59]));
        // Three cells join side by side and (5, 5) stands alone, hence sizes 3 and 1.
        Assert.Equal([3, 1], PopulationCheck.Networks([new(0, 0), new(5, 5), new(0, 1), new(1, 1)]));
    }
}
