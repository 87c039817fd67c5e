/*
 * Checks how PropertiseDatabase joins two sources by type: the bare records a scene holds and the
 * design data that fills them in. Adding the database to the stage sets it up: it completes the
 * scene's records, builds their sit matrices and indexes them for look-up. The Database helper
 * makes both sources from one list, and Item and Unit make the design records. The stage's log
 * collects errors, which tests compare and then clear.
 */
namespace Pebblemoor.Tests;

/// <summary>The building types by id: the scene's records completed from the design data, their sit matrices and their look-ups.</summary>
public sealed class PropertiesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own stage, files and log.
    /// </summary>
    private readonly TownFixtures.ContentStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void LookUpsFindItemsFirstAndAnswerAPlaceholderForATypeThatNoRecordHas()
    {
        // Type 40 is both an item and a unit, to show which is found first; 7 is an item alone and
        // 232 a unit alone.
        var db = Database(
            [Item(7, "bench"), Item(40, "both")],
            [Unit(40, "both"), Unit(232, "resort")]);

        Assert.Equal("both", db.GetDetails(40).Name);
        Assert.IsType<ItemProperties>(db.GetDetails(40));
        var none = db.GetDetails(99);
        Assert.Equal((-1, "", "", new Point2INT(0, 0)), (none.Type, none.Name, none.Title, none.Size));
        Assert.Equal((BuildingType.None, PlacementType.None, "locked"), (none.BuildingType, none.placementType, none.InitAnimationName));
        Assert.Equal(["Unit with type 99 not found!"], _stage.Log.Errors);

        // The item look-up does not fall back to units. It answers a -1 record without logging, so
        // the single error is still the one for type 99.
        Assert.Equal(-1, db.GetItemDetails(232).Type);
        Assert.Single(_stage.Log.Errors);
        // The missing unit's placement is Ground, whereas GetDetails gave None above, so a
        // placeholder should be known by its type of -1.
        Assert.Equal((-1, PlacementType.Ground), (db.GetUnitDetails(7).Type, db.GetUnitDetails(7).placementType));
        // The size look-ups answer (-1, -1) for a missing type, not the placeholder's (0, 0).
        Assert.Equal((new Point2INT(-1, -1), new Point2INT(-1, -1)), (db.GetItemSize(232), db.GetUnitSize(7)));
        Assert.Equal((true, false, true, false), (db.IsItemExists(7), db.IsItemExists(232), db.IsUnitExists(232), db.IsUnitExists(7)));
        Assert.Throws<KeyNotFoundException>(() => db.GetBuildingAudio(99));
        // Items come before units, and type 40 appears once from each list.
        Assert.Equal(["bench", "both", "both", "resort"], db.GetAllBuildings().Select(record => record.Name));
        Assert.Empty(db.GetZoneItems(3));
        _stage.Log.Errors.Clear();
    }

    [Theory]
    [InlineData(PlacementType.Sea, "222 222")]
    [InlineData(PlacementType.Ground, "000 000")]
    [InlineData(PlacementType.None, "000 000")]
    public void AFootprintNeedsTheGroundOfItsPlacement(PlacementType placement, string matrix)
    {
        // The footprint is 2 by 3, so the text has two groups of three cells. Sea placement asks
        // for 2 in each; Ground and None both ask for 0.
        var db = Database([Item(7, "pier", 2, 3, placement)], []);
        Assert.Equal(matrix, Cells(db.GetItemDetails(7).SitMatrix!));
    }

    [Theory]
    [InlineData("<Grid><Row>10</Row><Row>10</Row><Row>00</Row></Grid>", "20 20 00")]
    [InlineData("<Grid><Row>1</Row><Row>11</Row></Grid>", "20 22 00")]
    public void ABesideSeaFootprintTakesItsSeaCellsFromItsGrid(string grid, string matrix)
    {
        // The file must be there before the database is made, because set-up reads it. Its name
        // joins the item's type and name.
        _stage.Write("MetaGame/DesignData/BesideSea/152_station.xml", grid);
        var db = Database([Item(152, "station", 3, 2, PlacementType.BesideSea)], []);
        // Each row of the grid is one x and each digit one y; 1 becomes sea (2) and 0 ground (0).
        // In the second case the short first row and the missing third are filled with ground: "20
        // 22 00".
        Assert.Equal(matrix, Cells(db.GetItemDetails(152).SitMatrix!));
    }

    [Theory]
    [InlineData("<Grid><Row>101</Row></Grid>", "larger than 1 by 2")]
    [InlineData("<Grid><Row>1</Row><Row>0</Row></Grid>", "larger than 1 by 2")]
    [InlineData("<Grid><Row>1 </Row></Grid>", "not a digit")]
    [InlineData("<Rows><Row>11</Row></Rows>", "must be \"Grid\"")]
    public void ABadBesideSeaGridStopsTheSetUpAtItsRecord(string grid, string error)
    {
        _stage.Write("MetaGame/DesignData/BesideSea/152_station.xml", grid);
        // The station is 1 by 2, so its grid may have one row of two digits. It comes before the
        // bench, to show what a failure does to the records after it.
        var db = Database([Item(152, "station", 1, 2, PlacementType.BesideSea), Item(7, "bench")], [Unit(232, "resort")]);

        Assert.False(db.IsSet);
        Assert.Contains(_stage.Log.Errors, line => line.Contains(error, StringComparison.Ordinal));
        // The bench still has its scene name: set-up stopped at the station, before the design
        // reached it.
        Assert.Equal("scene 7", db.items[1].Name);
        _stage.Log.Errors.Clear();
        Assert.False(db.IsUnitExists(232));
        db.GetItemDetails(7);
        Assert.Equal(["Get Item details before setup!"], _stage.Log.Errors);
        _stage.Log.Errors.Clear();
    }

    [Fact]
    public void TheFirstSceneRecordOfATypeWinsAndEachIsCompletedByItsOwnDesign()
    {
        // The design lists units 3 and 1, in another order than the scene and without 2, so
        // records must be matched by type and not by position.
        var scene = new BuildingTemplates(
            [new ItemProperties(7) { Name = "first" }, new ItemProperties(7) { Name = "second" }],
            [new UnitProperties(1), new UnitProperties(2), new UnitProperties(3) { Title = "the scene's", Zone = 4, isStatic = true }]);
        var design = new PropertiesContainer
        {
            Items = [Item(7, "bench", 1, 1)],
            Units = [Unit(3, "hotel", 4, 5), Unit(1, "resort")],
        };
        var db = _stage.Add(new PropertiseDatabase(design, scene));

        Assert.Equal(["Duplicate unit type: 7, second"], _stage.Log.Errors);
        _stage.Log.Errors.Clear();
        // The scene's own object is completed in place, not replaced, so references to it see the
        // design's values.
        Assert.Same(db.items[0], db.GetItemDetails(7));
        Assert.Equal(("bench", 30, 12), (db.GetItemDetails(7).Name, db.GetItemDetails(7).Price, db.GetItemDetails(7).XpReward));
        var hotel = db.GetUnitDetails(3);
        Assert.Equal(("hotel", new Point2INT(4, 5)), (hotel.Name, hotel.Size));
        // The scene's title, zone and static flag survive the design's completion, while the name
        // and size come from the design.
        Assert.Equal(("the scene's", 4, true), (hotel.Title, hotel.Zone, hotel.isStatic));
        Assert.NotNull(hotel.levels);
        // Type 2 has no design record, so it gets no sit matrix; code that reads one must allow
        // for null.
        Assert.Null(db.units[1].SitMatrix);
    }

    [Fact]
    public void NothingIsLookedUpBeforeTheSceneWakes()
    {
        // Constructed but not added to the stage, so its set-up never runs.
        var asleep = new PropertiseDatabase(new PropertiesContainer());
        Assert.Throws<InvalidOperationException>(() => asleep.GetItemDetails(7));
        Assert.Equal(["Get Item details before setup!"], _stage.Log.Errors);
        _stage.Log.Errors.Clear();
    }

    [Fact]
    public void TheDerivedNamesFollowTheRecord()
    {
        var unit = Unit(232, "resort", 4, 3);
        Assert.Equal(("locked", "size_4_x_3", "under_4x3"), (unit.InitAnimationName, unit.ShadowAnimationName, unit.UnderlayAnimationName));
        Assert.Equal(("resort_idle", "resort_open"), (unit.EstablishIdleAnimationName, unit.EstablishOpenAnimationName));
        // Set after the first reads, so the new answer shows that the name is worked out on each
        // read: the flag switches it from the size to the unit's name.
        unit.hasSpecificOverlaySkeletons = true;
        Assert.Equal(("under_resort", "idle"), (unit.UnderlayAnimationName, Item(7, "bench").InitAnimationName));
        var level = new UnitProperties.LevelDetails(2) { RequiredXpLevel = 5 };
        // Setting 0 has no effect; the level keeps the 5 it had.
        level.RequiredXpLevel = 0;
        Assert.Equal((5, "idle_2", "select_2"), (level.RequiredXpLevel, level.IdleAnimationName, level.SelectAnimationName));
    }

    [Theory]
    [InlineData(0, 10, 2.5f, 0.25f, 2)]
    [InlineData(0, 10, 3.5f, 0.35f, 4)]
    [InlineData(5, 5, 5f, 0f, 0)]
    public void AParametersFractionRoundsItsSegmentsHalfToEven(float min, float max, float value, float fraction, int segments)
    {
        // For 2.5 of 0 to 10, the fraction 0.25 over ten segments is 2.5, which goes to the even
        // 2; 3.5 goes to 4. An empty range, 5 to 5, gives 0 instead of dividing by zero.
        var parameter = new Parameter(new ParameterDetails { DescriptionKey = "speed" })
        {
            MinValue = min,
            MaxValue = max,
            CurrentValue = value,
            UpgradeValue = value,
        };
        Assert.Equal(fraction, parameter.CurrentValuePercentContinuous, 5);
        Assert.Equal(segments, parameter.GetCurrentValuePercentDiscrete(10));
        Assert.Equal(segments, parameter.GetUpgradeValuePercentDiscrete(10));
        Assert.Equal(("speed", true, ""), (parameter.DescriptionKey, parameter.HasNumbericValue, parameter.TextualValue));
        Assert.Equal("Hello", parameter.Title.Title);
    }

    private PropertiseDatabase Database(List<ItemProperties> items, List<UnitProperties> units)
    {
        // Scene records get only a type and a name such as "scene 7", so a test can tell whether
        // the design has completed them.
        var scene = new BuildingTemplates(
            [.. items.Select(item => new ItemProperties(item.Type) { Name = $"scene {item.Type}" })],
            [.. units.Select(unit => new UnitProperties(unit.Type))]);
        return _stage.Add(new PropertiseDatabase(new PropertiesContainer { Items = items, Units = units }, scene));
    }

    private static ItemProperties Item(
        int type, string name, int width = 1, int height = 1, PlacementType placement = PlacementType.Ground) =>
        new(type)
        {
            Name = name,
            BuildingType = BuildingType.Item,
            Width = width,
            Height = height,
            placementType = placement,
            Price = 30,
            XpReward = 12,
        };

    private static UnitProperties Unit(int type, string name, int width = 2, int height = 2) =>
        new(type) { Name = name, BuildingType = BuildingType.Unit, Width = width, Height = height };

    /// <summary>
    /// Writes the cells as their enum numbers, one group for each first index, so a 2 by 3 matrix
    /// of ground reads "000 000".
    /// </summary>
    private static string Cells(TileType[,] matrix) => string.Join(' ', Enumerable.Range(0, matrix.GetLength(0))
        .Select(x => string.Concat(Enumerable.Range(0, matrix.GetLength(1)).Select(y => (int)matrix[x, y]))));
}
