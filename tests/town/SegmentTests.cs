/*
 * Tests the catalogue of areas, the player's saved areas and the design file behind them, with the
 * sea effect and the footprints beside them. In a TownDriver the catalogue joins the bound design
 * data with the scene's templates, and opening an area through SegmentDatabase sends its buildings
 * to the bound IAreaBuilder and records the area in the save. The tests then compare the
 * recorder's lists and the saved text. Tests that write content use a ContentStage with a
 * temporary folder, so the shipped files stay as they are.
 */
using System.Text.Json;

namespace Pebblemoor.Tests;

/// <summary>The areas' catalogue and the player's saved areas: what opening one places, and what each list answers.</summary>
public sealed class SegmentTests
{
    [Fact]
    public void TheDefaultBuildingsArePackedAsTheDesignDataKeepsThemAndReadBackAsLevelOne()
    {
        using var game = new TownDriver();
        var packed = SegmentDatabaseProperties.BuildingsString([new UnitAbstractData(976, 51, new Point2INT(11, 10), 180, level: 3)
        {
            BuildingType = BuildingType.Road,
            Region = 2,
        }]);

        Assert.Equal(
            """{"buildings":[{"type":976,"id":51,"level":3,"pos_x":11,"pos_y":10,"rotation":180,"build_type":3,"Zone_number":2}]}""",
            CompressionUtility.Instance.Decompress(packed));
        var read = Assert.Single(SegmentDatabaseProperties.BuildingsDetails(packed));
        Assert.Equal((976, 51, 1), (read.Type, read.Id, read.Level));
        Assert.Equal((180, 2, BuildingType.Road), (read.RotationDegree, read.Region, read.BuildingType));
        Assert.Empty(SegmentDatabaseProperties.BuildingsDetails(""));
        Assert.Empty(SegmentDatabaseProperties.BuildingsDetails(null));
    }

    [Fact]
    public void TheCatalogueTakesTheDesignDataAndKeepsTheScenesTemplates()
    {
        Func<Node> Lock = () => new Node("lock");
        using var game = new TownDriver(scene => scene
            .Instance(TownFixtures.Areas())
            .Instance(new AreaTemplates([new AreaTypes { Type = 2, Template = Lock }, new AreaTypes { Type = 9, Template = Lock }])));
        var catalogue = SegmentDatabaseProperties.Instance!;

        var park = catalogue.GetSegmentTypeDetails(2);
        Assert.Equal((5, "park", "Area_park", 2), (park.RequiredXpLevel, park.name, park.TemplateTag, park.Side));
        Assert.Same(Lock, park.Template);
        // The scene's templates decide which kinds are known. Kind 9 has a template but no design
        // data and answers with level 0 and side 0; kind 1 has design data but no template here
        // and answers as a blank type 0.
        var notDesigned = catalogue.GetSegmentTypeDetails(9);
        Assert.Equal((0, 0), (notDesigned.RequiredXpLevel, notDesigned.Side));
        Assert.Same(Lock, notDesigned.Template);
        Assert.Equal((0, 0), (catalogue.GetSegmentTypeDetails(1).Type, catalogue.GetSegmentTypeDetails(1).Side));
        // The map handed out is a copy: clearing its first cell leaves the catalogue's own
        // footprint covering (0, 0).
        park.Map.Rows[0].Entries[0] = 0;
        Assert.True(catalogue.GetSegmentTypeDetails(2).Covers(0, 0));

        Assert.Equal([1, 2], catalogue.GetAllSegmentsId().Order());
        // Both calls return the same object here, so a change made through one shows in the other.
        Assert.Same(catalogue.GetAllSegments()[1], catalogue.GetSegmentDetails(1));
        Assert.Equal(4, catalogue.GetSegmentDetails(1).Buildings.Count);
        // An unknown id gives an empty area with id -1 instead of null, so a caller has to test
        // the id.
        var none = catalogue.GetSegmentDetails(7);
        Assert.Equal((0, -1, new Point2INT(0, 0), 0), (none.Type, none.Id, none.Position, none.Buildings.Count));
    }

    [Fact]
    public void AnAreaKindThatTheSceneHoldsTwiceStopsTheCatalogue()
    {
        using var game = new TownDriver(scene => scene
            .Instance(TownFixtures.Areas())
            .Instance(new AreaTemplates([new AreaTypes { Type = 1 }, new AreaTypes { Type = 1 }])));
        game.ExpectError("The area type 1 is in the scene twice.");
        // A duplicate kind leaves the whole catalogue unset, and asking it for areas then logs an
        // error.
        Assert.False(SegmentDatabaseProperties.Instance!.IsSet);
        SegmentDatabaseProperties.Instance.GetAllSegments();
        game.ExpectError("Get segments detail before setup!");
    }

    [Fact]
    public void OpeningAnAreaPlacesAllButItsDecorationsRecordsItsRoadsAndRedrawsItsGroundOnce()
    {
        var layers = new AreaRecorder();
        using var game = TownFixtures.WithAreas(layers);
        var saved = SegmentDatabase.Instance!;
        Assert.Null(game.SavedText(SegmentDatabase.Key));

        // The repeated calls show that an area already listed is neither placed nor recorded
        // again. Area 2 holds only a bench, a decoration, so it places nothing.
        saved.OpenMap(1);
        saved.OpenMap(1);
        saved.OpenMap(2);
        saved.OpenSegment(1);
        saved.OpenSegment(1);

        Assert.Equal(["232 at (10, 11)", "976 at (11, 10)", "975 at (12, 11)"], layers.Placed);
        Assert.Equal(["Road 1 at (11, 10)", "Road 0 at (12, 11)"], layers.Roads);
        // The footprint 010, 111, 010 laid from the area's corner (10, 10) covers these five
        // cells, listed by x and then y. They are expected three times, as many as the buildings
        // placed; area 2 places none and adds no cell.
        Point2INT[] cross = [new(10, 11), new(11, 10), new(11, 11), new(11, 12), new(12, 11)];
        Assert.Equal([.. cross, .. cross, .. cross], layers.Redrawn);
        Assert.Equal("""{"unlocked_segments":[1],"openedMapSegments":[1,2]}""", game.SavedText(SegmentDatabase.Key));
        Assert.Equal([new Point2INT(11, 10)], SegmentDatabaseProperties.Instance!.GetBuildingPositionsInOpenedAreas(976));
        Assert.Equal([180], SegmentDatabaseProperties.Instance.GetBuildingRotationsInOpenedAreas(975));
    }

    [Fact]
    public void TheTwoListsAnswerTheOtherWayRoundWithCopiesAndSurviveARestart()
    {
        using var first = TownFixtures.WithAreas(new AreaRecorder());
        SegmentDatabase.Instance!.OpenMap(2);
        SegmentDatabase.Instance.OpenSegment(1);
        SegmentDatabase.Instance.GetUnlockedSegments().Add(9);

        using var second = first.Restart(kill: false);
        // The getters' names cross those of the saved lists: GetUnlockedSegments answers what
        // OpenMap stored under openedMapSegments, and GetopenedSegments what OpenSegment stored
        // under unlocked_segments. The 9 added above went into a copy and is gone.
        Assert.Equal([2], SegmentDatabase.Instance!.GetUnlockedSegments());
        Assert.Equal([1], SegmentDatabase.Instance.GetopenedSegments());
    }

    [Fact]
    public void WithoutABuildingLayerAnAreaStaysClosed()
    {
        using var game = new TownDriver(scene => scene.Instance(TownFixtures.Areas()));
        // No IAreaBuilder is bound, so nothing can place the buildings. The area is not recorded
        // either, which keeps the save in step with the map.
        SegmentDatabase.Instance!.OpenMap(1);
        game.ExpectError("Area 1 stays closed");
        Assert.Empty(SegmentDatabase.Instance.GetUnlockedSegments());
    }

    [Fact]
    public void ADamagedSaveIsKeptAsideAndTheAreasStartClosed()
    {
        using var first = new TownDriver();
        // The list holds a string where ids are numbers, so it cannot be read. The text is kept
        // unchanged under the key with _damaged_1 added.
        first.Saved().SetText(SegmentDatabase.Key, """{"unlocked_segments":["x"]}""");
        using var second = first.Restart();
        Assert.Empty(SegmentDatabase.Instance!.GetopenedSegments());
        Assert.Equal("""{"unlocked_segments":["x"]}""", second.SavedText(SegmentDatabase.Key + "_damaged_1"));
    }

    [Fact]
    public void TheDesignersEditsChangeTheCatalogueAndWriteItsDesignFileUnderItsOwnComments()
    {
        using var stage = new TownFixtures.ContentStage();
        stage.Write(SegmentDatabaseProperties.DesignFile, "// The areas.\n// Two lines of notes.\n{}\n");
        var catalogue = stage.Add(new SegmentDatabaseProperties(TownFixtures.Areas()));
        var bench = new UnitAbstractData(153, 54, new Point2INT(1, 1)) { BuildingType = BuildingType.Item };

        // Id 53 already belongs to the bench in area 1, so the new building takes its place; that
        // is why 153 is missing from the list expected below.
        catalogue.AddBuildingToSegment(new UnitAbstractData(154, 53), 1);
        catalogue.ChangeBuildingSegmentPosition(new UnitAbstractData(976, 51), new Point2INT(21, 21), 1, 2);
        // Removal does not compare positions: this bench says (1, 1) while the area holds it at
        // (20, 20), and it is still removed.
        catalogue.RemoveBuildingFromSegment(bench, 2);
        catalogue.AddBuildingToSegment(bench, 8);
        catalogue.AddNewSegment(new Segment(2, 3, -1, new Point2INT(30, 30), []));

        Assert.Equal(["232", "975", "154"], catalogue.GetSegmentDetails(1).Buildings.Select(building => building.Type.ToString()));
        Assert.Equal(["976 (21, 21)"], catalogue.GetSegmentDetails(2).Buildings.Select(building => $"{building.Type} {building.Position}"));
        Assert.Equal(["That Segment Not Exists"], stage.Log.Errors);
        var text = stage.Content.ReadText(SegmentDatabaseProperties.DesignFile);
        Assert.StartsWith("// The areas.\n// Two lines of notes.\n{\n", text);
        var design = stage.Content.Load<SegmentsDesign>(SegmentsContainer.File);
        Assert.Equal([1, 2, 3], design.Areas.Select(area => area.Id));
        Assert.Equal(["232 Unit", "975 Road 180", "154 None"], design.Areas[0].Buildings.Select(building =>
            $"{building.Type} {building.Kind}{(building.Rotation == 0 ? "" : " " + building.Rotation)}"));
        Assert.Equal(["resort 1", "park 5"], design.AreaTypes.Select(kind => $"{kind.Name} {kind.RequiredXpLevel}"));
    }

    [Fact]
    public void TheAreasDesignFileWrittenFromWhatItHoldsIsTheSameFile()
    {
        var text = ContentStore.Default.ReadText(SegmentDatabaseProperties.DesignFile);
        var design = JsonSerializer.Deserialize<SegmentsDesign>(text, ContentJson.Options)!;

        // The comparison is character for character, so the writer's layout and the shipped file
        // have to change together.
        Assert.Equal(text, SegmentsDesignText.Write(design, SegmentsDesignText.HeaderOf(text)));
        Assert.Equal(
            "{\n  \"areaTypes\": [\n  ],\n  \"areas\": [\n"
            + "    {\"type\": 1, \"id\": 2, \"x\": 3, \"y\": 4, \"zoneType\": 2, \"buildings\": []}\n  ]\n}\n",
            SegmentsDesignText.Write(new SegmentsDesign([], [new SegmentDesign(1, 2, 3, 4, [], ZoneType: 2)])));
    }

    [Fact]
    public void TheSeaEffectStaysWhileTheCameraIsNearAndThenJumpsUnderIt()
    {
        using var game = new TownDriver();
        var sea = game.Scene.Add(new Node("Sea"));
        sea.Attach(new SeaSkeletonEffectController { _threshold = 5 });
        var seen = new List<Vector2>();
        // The distance runs from the effect's own position and must exceed 5. (3, 4) is exactly 5
        // away and moves nothing; (4, 4) is about 5.66 away and does. From there (7, 1) is only
        // 4.24 away, but (9, 2) is 5.39, so the effect jumps again.
        foreach (var camera in new[] { new Vector2(3, 4), new Vector2(4, 4), new Vector2(7, 1), new Vector2(9, 2) })
        {
            game.Scene.Camera.Position = camera;
            game.Step();
            seen.Add(sea.WorldPosition);
        }

        Assert.Equal([Vector2.Zero, new Vector2(4, 4), new Vector2(4, 4), new Vector2(9, 2)], seen);
    }

    [Fact]
    public void AFootprintIsReadFromItsGridAsASquare()
    {
        using var stage = new TownFixtures.ContentStage();
        stage.Write("MetaGame/DesignData/Areas/park.xml", "<Grid><Row>01</Row><Row>1</Row><Row>001</Row></Grid>");
        stage.Write("MetaGame/DesignData/Areas/bad.xml", "<Grid><Row>0x</Row></Grid>");
        var type = new AreaTypes();

        type.ParseMap("/MetaGame/DesignData/Areas/park");

        // The side is 3, and shorter rows are filled with 0 on the right: 01 becomes 010 and 1
        // becomes 100.
        Assert.Equal(["010", "100", "001"], type.Map.Rows.Select(row => string.Concat(row.Entries)));
        Assert.Throws<FormatException>(() => type.ParseMap("MetaGame/DesignData/Areas/bad"));
        // Uneven rows, which the XML grid fills up, are refused in the design data.
        Assert.Throws<ContentException>(() => SegmentsContainer.From(
            new SegmentsDesign([new AreaTypeDesign(1, 1, "odd", ["01", "1"])], []), "config/town-segments.json"));
    }
}
