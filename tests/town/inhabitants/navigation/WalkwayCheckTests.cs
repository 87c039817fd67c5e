/*
 * Runs WalkwayCheck over the game's own walkways and over altered copies of them, and looks for
 * the problem that each change should cause. The content, access map and buildings are read once
 * into static fields that the tests share. Changed turns a case's name into walkways and
 * buildings, and FindProblems judges the pair. Two further tests pin down which buildings the
 * check covers and how long a graph edge must be.
 */
using Pebblemoor.Town.Inhabitants.Navigation;

namespace Pebblemoor.Tests.Town.Inhabitants.Navigation;

/// <summary>The content check of the walkers' ways: the game's own pass, and each rule refuses the design that breaks it.</summary>
public sealed class WalkwayCheckTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written: Walkways needs Content, and
    /// Buildings needs both Content and Access, so this order must stay.
    /// </summary>
    private static readonly ContentStore Content = ContentStore.Default;
    private static readonly IReadOnlyList<Point2INT> Walkways = DefaultRoadRuns.Read(Content);
    private static readonly byte[,] Access = CheckCases.Access;

    /// <summary>
    /// Must equal the building's name exactly, or the hotel case would move nothing.
    /// </summary>
    private const string Hotel = "hotel (234)";

    private static readonly List<(string Name, Point2INT Cell, Point2INT Size)> Buildings = [.. WalkwayCheck.ZoneOneBuildings(
        CheckCases.Areas, Content.Load<PropertiesContainer>(PropertiesContainer.File), Access)];

    [Theory]
    [InlineData("the game's own", "")]
    [InlineData("the shore path cut at (31, 42)", "1 walkway cells, (32, 42) among them, are not joined to the net that starts at")]
    [InlineData("a lane into zone 2", "the walkway cell (40, 61) lies outside zone 1")]
    [InlineData("a walkway joined only at a corner", "1 walkway cells, (30, 36) among them, are not joined")]
    [InlineData("the hotel far from the walkways", "hotel (234) at (20, 10) lies")]
    [InlineData("no walkways", "zone 1 has no walkway")]
    public void EachRuleOfTheWalkwaysRefusesTheDesignThatBreaksIt(string change, string problem)
    {
        var (walkways, buildings) = Changed(change);

        CheckCases.Finds(problem, WalkwayCheck.FindProblems(walkways, Access, buildings));
    }

    [Fact]
    public void ZoneOnesLargeBuildingsAndThePierStationAreTheBuildingsThatTheWalkwaysMustPass()
    {
        // The pier station is left out of this list and looked for below by its cell and size
        // instead.
        Assert.Equal(
            ["resort (232) at (33, 30)", "restaurant (231) at (43, 30)", "beach-club (233) at (32, 48)", "hotel (234) at (44, 47)"],
            Buildings.Where(building => building.Name != "pier-station (152)").Select(building => $"{building.Name} at {building.Cell}"));
        Assert.Contains(Buildings, building => building.Cell == new Point2INT(27, 40) && building.Size == new Point2INT(2, 2));
    }

    /// <summary>
    /// The shortest edge length that passes lies between 1.4 and 1.44; 2 is the value in the game's
    /// settings, as the last assertion confirms.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1.44f, true)]
    [InlineData(1.4f, false)]
    public void TheLongestEdgeMustReachAWalkwaysSideNeighbour(float maxEdgeLength, bool passes)
    {
        var problems = WalkwayCheck.FindProblems(new NavigationSettings { maxEdgeLength = maxEdgeLength }).ToList();

        Assert.Equal(passes, problems.Count == 0);
        Assert.Equal(2, Content.Load<NavigationSettings>(NavigationSettings.File).maxEdgeLength);
    }

    /// <summary>
    /// The changes build new lists and leave the shared fields as they were. Cutting (31, 42)
    /// strands (32, 42) alone, the lane runs from (40, 57) until its last cell leaves zone 1, and
    /// (30, 36) touches the net only diagonally. A name with no arm of its own, such as the game's
    /// own, gets the unchanged data.
    /// </summary>
    private static (IReadOnlyList<Point2INT>, List<(string, Point2INT, Point2INT)>) Changed(string change) => change switch
    {
        "the shore path cut at (31, 42)" => ([.. Walkways.Where(cell => cell != new Point2INT(31, 42))], Buildings),
        "a lane into zone 2" => ([.. Walkways, new(40, 57), new(40, 58), new(40, 59), new(40, 60), new(40, 61)], Buildings),
        "a walkway joined only at a corner" => ([.. Walkways, new(30, 36)], Buildings),
        "the hotel far from the walkways" => (Walkways, [.. Buildings.Select(b => b.Name == Hotel ? b with { Cell = new(20, 10) } : b)]),
        "no walkways" => ([], Buildings),
        _ => (Walkways, Buildings),
    };
}
