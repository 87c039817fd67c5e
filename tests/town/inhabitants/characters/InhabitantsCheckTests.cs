/*
 * Runs the check of the inhabitants' content over the game's own data, then over small tables and
 * a ten by ten map built to break known rules. Each Find call returns its problems as text, and
 * the tests compare the whole list. Wording, order and the absence of further messages are
 * therefore all held, and the entries that are in order prove themselves by not appearing.
 */
using Pebblemoor.Town.Inhabitants.WorldCharacter;

namespace Pebblemoor.Tests.Town.Inhabitants.Characters;

/// <summary>The content check of what the characters say and where they sit.</summary>
public sealed class InhabitantsCheckTests
{
    [Fact]
    public void TheCheckPassesTheGamesRemarksAndBenches()
    {
        var report = new CheckReport();
        new InhabitantsCheck().Run(ContentStore.Default, report);
        Assert.Empty(report.Errors);
    }

    [Fact]
    public void ARemarkMustNameABuildingTypeAndFitItsBubbleAndEveryTypeAndPerchMustHaveOne()
    {
        var buildings = new PropertiesContainer
        {
            Items = [new ItemProperties(101) { Name = "bench" }],
            Units = [new UnitProperties(232) { Name = "resort" }, new UnitProperties(234) { Name = "hotel" }],
        };
        // The header counts as row 1, so the bench remark is row 2 and the 61-letter one, a letter
        // over the limit, is row 3. That row still counts as a remark on the resort, so only the
        // hotel is reported as having none.
        var comments = CSVHelper.ParseText($"Name,Comment\nbench,خوب\nresort,{new string('آ', 61)}\nnowhere,کجا؟\nresort\n");
        // Points are the perch's number plus one: five perches take points 1 to 5, and the 6 in
        // row 7 is one too many. Points 3 has a row with an empty remark, so it is reported for
        // that row and not again as a silent perch.
        var perches = CSVHelper.ParseText("points,comment\n1,آه\n0,صفر\nsix,شش\n3,\n5,بالا\n6,شش\n");

        Assert.Equal(
        [
            $"row 3: \"{new string('آ', 61)}\" is longer than the bubble's 60 letters",
            "row 4 names \"nowhere\", which is no building type",
            "row 5 lacks its Name or its Comment",
            "nobody says anything about \"hotel\"",
        ], InhabitantsCheck.FindCommentProblems(comments, buildings));
        Assert.Equal(
        [
            "row 3 needs a whole number of points from 1 (the perch's number plus one) and a comment",
            "row 4 needs a whole number of points from 1 (the perch's number plus one) and a comment",
            "row 5: the remark is empty",
            "row 7 gives points 6, and the birds have 5 perches (points 1 to 5)",
            "the birds say nothing from perch 1 (points 2)",
            "the birds say nothing from perch 3 (points 4)",
        ], InhabitantsCheck.FindPerchProblems(perches, 5));
    }

    [Fact]
    public void ABenchMustStandOnFreeLandOffTheAreasBuildingsFacingAWalkwayThatTheTownLays()
    {
        var access = new byte[10, 10];
        var ground = new TileAbs[10, 10];
        for (var x = 0; x < 10; x++)
        {
            for (var y = 0; y < 10; y++)
                access[x, y] = 1;
        }

        access[5, 5] = 10;
        // A turn of 0 faces the cell at x - 1 and 180 the cell at y - 1. The bench at (3, 3) thus
        // faces the walkway at (2, 3), while the one at (5, 7) faces a car road, which does not
        // count.
        ground[2, 3] = ground[2, 4] = new TileAbs(TileType.Road, RoadTiles.Walkway);
        ground[4, 7] = new TileAbs(TileType.Road, RoadTiles.CarRoad);
        var areas = new SegmentsDesign(
            [new AreaTypeDesign(1, 1, "resort", ["1"])],
            [new SegmentDesign(1, 1, 6, 0, [
                new DefaultBuildingDesign(232, 9, 6, 6, BuildingType.Unit),
                new DefaultBuildingDesign(Road.WalkwayType, 10, 8, 1, BuildingType.Road),
            ])]);
        var buildings = new PropertiesContainer { Units = [new UnitProperties(232) { Name = "resort", Width = 2, Height = 2 }] };
        // The bench at (8, 2) draws no complaint because it faces (8, 1), a walkway laid only by
        // the area's design. One bench can break several rules, as (7, 7) does, but a wrong turn
        // is reported alone, without a facing cell.
        var seats = new TownSeats(
        [
            new(3, 3, 0), new(8, 2, 180), new(3, 4, 90), new(3, 5, 0), new(7, 7, 180), new(5, 5, 0), new(5, 7, 0), new(2, 4, 180),
            new(3, 3, 0),
        ]);

        Assert.Equal(
        [
            "the bench at (3, 4) is turned 90, not 0 or 180",
            "the bench at (3, 5) faces (2, 5), which is no walkway",
            "the bench at (7, 7) stands where an area puts a building",
            "the bench at (7, 7) faces (7, 6), which is no walkway",
            "the bench at (5, 5) does not stand on open land",
            "the bench at (5, 5) faces (4, 5), which is no walkway",
            "the bench at (5, 7) faces (4, 7), which is no walkway",
            "the bench at (2, 4) does not stand on open land",
            "the bench at (3, 3) is there twice",
        ], InhabitantsCheck.FindSeatProblems(seats, areas, buildings, access, ground));
    }
}
