/*
 * Runs TownCheck on the game's own areas and on copies of them with one thing changed, and looks
 * for the problem that the change should cause. Each case names its change in words; Changed turns
 * the words into a design, using WithLevel and Moved, and CheckCases.Finds compares the problems
 * with the expected text. The static fields are shared by all cases, so a change is made on a copy
 * and Design stays as it is.
 */
namespace Pebblemoor.Tests;

/// <summary>The content check of the areas on the map: the game's own pass, and each rule refuses the design that breaks it.</summary>
public sealed class AreaCheckTests
{
    private static readonly ContentStore Content = ContentStore.Default;
    private static readonly SegmentsDesign Design = CheckCases.Areas;
    private static readonly PropertiesContainer Buildings = Content.Load<PropertiesContainer>(PropertiesContainer.File);
    private static readonly byte[,] Access = CheckCases.Access;
    private static readonly Dictionary<string, string> Texts = Content.Load<Dictionary<string, string>>("text/town-areas");

    /// <summary>
    /// A change that breaks two rules has a row for each: the last area of zone 1 at level 8 both
    /// repeats a level and no longer opens before zone 2.
    /// </summary>
    [Theory]
    [InlineData("the game's own", "")]
    [InlineData("zone 2's first at level 9", "the first area of zone 2 opens at level 9")]
    [InlineData("zone 1's last at level 8", "the area level 8 is used 2 times")]
    [InlineData("zone 1's last at level 8", "not before zone 2's 8")]
    [InlineData("the restaurant's area over the promenade", "a road of the ground map")]
    [InlineData("the hotel's area across the avenue", "which is not land of its zone")]
    [InlineData("the hotel's area across the avenue", "on a border or in no zone")]
    [InlineData("the resort beyond its area", "default building 1600 of area 1 stands beyond")]
    [InlineData("a kind of no area", "area type 16 has no area")]
    [InlineData("a kind of no name", "has no text \"town-areas.stables\"")]
    [InlineData("two resorts", "the large building type 232 is used 2 times")]
    [InlineData("the first opening later", "the first area must be of type 1")]
    public void EachRuleOfTheAreasRefusesTheDesignThatBreaksIt(string change, string problem)
    {
        var design = Changed(change);
        // The ground takes its two sizes from the access map, so that both cover the same cells.
        var ground = TownCheck.InitialGround(Content, Access.GetLength(0), Access.GetLength(1));

        CheckCases.Finds(problem, TownCheck.FindProblems(design, Buildings, Access, ground, Texts));
    }

    /// <summary>
    /// A name without an arm gives the unchanged design. That is how "the game's own" works, but a
    /// misspelt change would also pass through here unchanged. In "the resort beyond its area" only
    /// the building goes to X 38 while its area stays; Moved shifts both, so a building 2 cells
    /// from its area's X is still 2 cells from it afterwards.
    /// </summary>
    private static SegmentsDesign Changed(string change) => change switch
    {
        "zone 2's first at level 9" => WithLevel("ferris-wheel", 9),
        "zone 1's last at level 8" => WithLevel("hotel", 8),
        "the restaurant's area over the promenade" => Moved(2, 38, 40),
        "the hotel's area across the avenue" => Moved(4, 60, 46),
        "the resort beyond its area" => Design with
        {
            Areas = [Design.Areas[0] with { Buildings = [Design.Areas[0].Buildings[0] with { X = 38 }] }, .. Design.Areas.Skip(1)],
        },
        "a kind of no area" => Design with { AreaTypes = [.. Design.AreaTypes, new AreaTypeDesign(16, 40, "tea-house", ["1"])] },
        "a kind of no name" => Design with
        {
            AreaTypes = [.. Design.AreaTypes.Select(kind => kind.Type == 15 ? kind with { Name = "stables" } : kind)],
        },
        "two resorts" => Design with
        {
            Areas =
            [
                .. Design.Areas.Select(area => area.Id == 2 ? area with { Buildings = [area.Buildings[0] with { Type = 232 }] } : area),
            ],
        },
        "the first opening later" => WithLevel("resort", 2),
        _ => Design,
    };

    /// <summary>
    /// Finds the area type by its name and copies the list in its old order. A name that matches
    /// nothing leaves the design as it was, and the case would then fail for want of its problem.
    /// </summary>
    private static SegmentsDesign WithLevel(string name, int level) => Design with
    {
        AreaTypes = [.. Design.AreaTypes.Select(kind => kind.Name == name ? kind with { RequiredXpLevel = level } : kind)],
    };

    // The area and its buildings move together, so that only the map's rules can fail.
    private static SegmentsDesign Moved(int id, int x, int y) => Design with
    {
        Areas =
        [
            .. Design.Areas.Select(area => area.Id != id ? area : area with
            {
                X = x,
                Y = y,
                Buildings =
                [
                    .. area.Buildings.Select(building => building with { X = building.X - area.X + x, Y = building.Y - area.Y + y }),
                ],
            }),
        ],
    };
}
