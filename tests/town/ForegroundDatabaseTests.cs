/*
 * Exercises ForegroundDatabase, which keeps the placed buildings and the inventory as two JSON
 * texts in the saved profile. A TownDriver starts the town, which loads the database and sets
 * ForegroundDatabase.Instance; the tests change it there and then read the saved texts or restart
 * to see what comes back. After a restart the instance must be fetched again, since the old one
 * belongs to the earlier run. In edit mode the same calls go to an ISegmentBuildingEdits instead,
 * and nothing is saved.
 */
namespace Pebblemoor.Tests;

/// <summary>The saved buildings and inventory: what a first visit writes, the queries' answers, and every change saved whole.</summary>
public sealed class ForegroundDatabaseTests
{
    private const string Empty = """{"units":[]}""";

    /// <summary>
    /// Each row gives a label, a query, the error it must log and its neutral answer: 0 for counts,
    /// -1 for ids, types and existence, (-1, -1) for a cell and None for a kind. Answers are
    /// compared as objects, so each must have the exact type the query returns.
    /// </summary>
    public static TheoryData<string, Func<ForegroundDatabase, object>, string, object> QueriesBeforeSetUp => new()
    {
        { "buildings", db => db.GetBuildings().Count, "Units get before setup!", 0 },
        { "of a type", db => db.GetBuildings(232).Count, "Units get before setup!", 0 },
        { "count", db => db.GetBuildingCount(232), "Units get before setup!", 0 },
        { "first of type", db => db.GetFirstBuildingOfType(232).Id, "Units get before setup!", -1 },
        { "of a zone", db => db.GetAllSameRegionBuildings(1).Count, "Units get before setup!", 0 },
        { "by identity", db => db.GetBuilding(new BuildingIdentity(232, 2)).Type, "Building get before setup!", -1 },
        { "by id", db => db.GetBuilding(2).Type, "Building get before setup!", -1 },
        { "existence", db => db.ExistBuilding(232, 1), "buidling existance get before setup!", -1 },
        { "position", db => db.GetBuildingPosition(232, 2), "Unit Position get before setup!", new Point2INT(-1, -1) },
        { "kind", db => db.GetBuidlingType(2), "Units Finish time get before setup!", BuildingType.None },
    };

    [Fact]
    public void AFirstVisitWritesBothEmptyRecordsAndFindsNothing()
    {
        using var game = new TownDriver();
        var db = ForegroundDatabase.Instance!;

        Assert.Equal(Empty, game.SavedText("12345-Units"));
        Assert.Equal("""{"inventory":[]}""", game.SavedText("Inventory"));
        Assert.True(db.IsSet);
        Assert.Equal((0, 0), (db.GetBuildings().Count, db.InventoryCount(975)));
        // Existence is -1 when no building of the type is held, while the count for the same
        // question is 0.
        Assert.Equal((-1, 0), (db.ExistBuilding(232, 1), db.NumberOfBuildings(232, 1)));
        Assert.Equal(-1, db.RandomBuilding(withRoads: true).Type);
        // A look-up that finds nothing returns a record with -1 in its id and type, never null
        // here, and logs an error; callers have to test for the -1.
        Assert.Equal(-1, db.GetBuilding(3).Id);
        game.ExpectError("Building with id 3 doesn't exist in world");
        Assert.Equal(-1, db.GetFirstBuildingOfType(7).Type);
        game.ExpectError("Unit with type 7 doesn't exist in world");
    }

    [Theory]
    [MemberData(nameof(QueriesBeforeSetUp))]
    public void AQueryBeforeTheRecordsAreLoadedLogsAndAnswersNeutrally(
        string what, Func<ForegroundDatabase, object> query, string error, object answer)
    {
        using var game = new TownDriver();
        // Built by hand and never set up, unlike the instance the driver has loaded. The driver is
        // still needed for the saved profile and the log.
        var early = new ForegroundDatabase(game.Saved(), new GameController());

        Assert.True(answer.Equals(query(early)), what);
        game.ExpectError(error);
    }

    [Fact]
    public void EveryChangeIsSavedWholeAndSurvivesAKill()
    {
        using var first = new TownDriver();
        var db = ForegroundDatabase.Instance!;
        var added = new List<BuildingIdentity>();
        // Subscribed before the first building is added, so that both additions are heard, in
        // order.
        db.onAddNewUnit += added.Add;

        var resort = new UnitAbstractData(232, 7, new Point2INT(30, 38))
        {
            BuildingType = BuildingType.Unit,
            unitItems = [new(1, 0, false)],
        };
        db.AddNewBuilding(resort);
        db.AddNewBuilding(new UnitAbstractData(153, 8, new Point2INT(20, 40)) { BuildingType = BuildingType.Item });
        // The id comes first here and in ChangeVariation, then the type, then the part's type.
        // DeleteItem takes the type first.
        db.UnlockUnitItem(7, 232, 1);
        // Passing false does not lock the part again: it comes back with variation 3 and still
        // unlocked.
        db.ChangeVariation(7, 232, 1, 3, unlocked: false);
        // The record passed in has the old cell and the new rotation. The saved building takes its
        // 180 degrees, along with the new cell and zone given beside it.
        db.ChangeBuildingPosition(new UnitAbstractData(153, 8, new Point2INT(20, 40), 180), new Point2INT(22, 41), newZone: 2);
        // No building has id 99, so this must leave the real one, id 8, in place.
        db.DeleteItem(153, 99);
        first.Step();

        // The kill ends the first run abruptly, so the checks below see what had reached the saved
        // profile by then.
        using var second = first.Restart(kill: true);
        var reloaded = ForegroundDatabase.Instance!;
        Assert.Equal([new BuildingIdentity(232, 7), new BuildingIdentity(153, 8)], added);
        Assert.Equal([new UnitItemAbstractData(1, 3, true)], reloaded.GetBuilding(new BuildingIdentity(232, 7)).unitItems);
        var moved = reloaded.GetBuilding(8);
        Assert.Equal((new Point2INT(22, 41), 180, 2), (moved.Position, moved.RotationDegree, moved.Region));
        Assert.Equal([8], reloaded.GetAllSameRegionBuildings(2).Select(record => record.Id));
        Assert.Equal(BuildingType.Item, reloaded.GetBuidlingType(8));
    }

    [Fact]
    public void SellingPutsABuildingAwayAndPlacingFromNothingLeavesADebt()
    {
        using var game = new TownDriver();
        var db = ForegroundDatabase.Instance!;
        db.AddNewBuilding(new UnitAbstractData(153, 8, new Point2INT(20, 40)) { BuildingType = BuildingType.Item });

        // Deleting a placed building adds one of its type to the inventory, here from 0 to 1.
        db.DeleteItem(153, 8);
        // Type 154 was never held, so its count goes from 0 to -1; it is not stopped at zero.
        db.DecreaseInventoryCount(154);

        Assert.Equal(Empty, game.SavedText("12345-Units"));
        Assert.Equal("""{"inventory":[{"type":153,"count":1},{"type":154,"count":-1}]}""", game.SavedText("Inventory"));
        Assert.Equal((1, -1), (db.InventoryCount(153), db.InventoryCount(154)));
    }

    [Theory]
    [InlineData("", 2, -1)]
    [InlineData("1 1", 2, 0)]
    [InlineData("1 3", 2, 1)]
    [InlineData("1 3", 4, 0)]
    public void ExistenceTellsNoneFromNoneOfTheLevel(string levels, int level, int answer)
    {
        using var game = new TownDriver();
        var db = ForegroundDatabase.Instance!;
        var id = 1;
        // Each digit adds one building of that level, so "1 3" gives two of type 232. Asking for
        // level 2 answers 1, because the level 3 one is high enough; asking for level 4 answers 0,
        // and with no buildings the answer is -1.
        foreach (var held in levels.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            db.AddNewBuilding(new UnitAbstractData(232, id++) { Level = held[0] - '0' });

        Assert.Equal(answer, db.ExistBuilding(232, level));
        // The count covers levels at or above the one asked for, and is 0 both for no building and
        // for none high enough.
        Assert.Equal(answer == 1 ? 1 : 0, db.NumberOfBuildings(232, level));
    }

    [Fact]
    public void ARandomBuildingWithoutRoadsIsNeverARoad()
    {
        using var game = new TownDriver();
        var db = ForegroundDatabase.Instance!;
        for (var id = 1; id <= 3; id++)
            db.AddNewBuilding(new UnitAbstractData(975, id) { BuildingType = BuildingType.Road });
        // With nothing but roads to choose from, the answer is the -1 record rather than a road.
        Assert.Equal(-1, db.RandomBuilding(withRoads: false).Type);
        Assert.Equal(975, db.RandomBuilding(withRoads: true).Type);

        db.AddNewBuilding(new UnitAbstractData(153, 9) { BuildingType = BuildingType.Item });
        // A single draw could miss the three roads by luck; twenty in a row hardly can.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(9, db.RandomBuilding(withRoads: false).Id));
    }

    [Fact]
    public void ASavedLevelLoadsAsOneADuplicateInventoryTypeKeepsTheFirstAndADamagedRecordIsKeptAside()
    {
        using var first = new TownDriver();
        // Written straight into the first run's profile and read by the database when the town
        // restarts.
        first.Saved().SetText("12345-Units", """{"units":[{"type":153,"id":2,"level":3,"pos_x":1,"pos_y":2,"build_type":1}]}""");
        first.Saved().SetText("Inventory", """{"inventory":[{"type":5,"count":2},{"type":5,"count":9}]}""");
        using var second = first.Restart();
        second.ExpectError("Duplicate inventory items");
        Assert.Equal(1, ForegroundDatabase.Instance!.GetBuilding(2).Level);
        // The first entry's count of 2 stands; it is neither replaced by the 9 nor added to it.
        Assert.Equal(2, ForegroundDatabase.Instance.InventoryCount(5));
        // Saving after the load writes level 1 over the 3, so the old level is gone from the
        // profile.
        ForegroundDatabase.Instance.SaveNewMap();
        Assert.Contains("\"level\":1", second.SavedText("12345-Units"), StringComparison.Ordinal);

        second.Saved().SetText("12345-Units", "{broken");
        using var third = second.Restart();
        third.ExpectError("Duplicate inventory items");
        // The unreadable text is moved to a key of its own before the main record starts again
        // empty, so it can still be recovered.
        Assert.Equal("{broken", third.SavedText("12345-Units_damaged_1"));
        Assert.Equal(Empty, third.SavedText("12345-Units"));
        Assert.True(ForegroundDatabase.Instance!.IsSet);
    }

    [Fact]
    public void InEditModeNothingIsReadOrWrittenAndChangesGoToTheAreas()
    {
        var edits = new RecordingSegmentEdits();
        // The recorder is registered while the scene is being built, so the database can find it
        // there.
        using var game = new TownDriver(scene => scene.Instance<ISegmentBuildingEdits>(edits), editMode: true);
        var db = ForegroundDatabase.Instance!;

        db.AddNewBuilding(new UnitAbstractData(153, 8, new Point2INT(20, 40)));
        db.ChangeBuildingPosition(new UnitAbstractData(153, 8, new Point2INT(20, 40)), new Point2INT(5, 5), 1);
        db.DeleteItem(153, 8);

        Assert.True(db.IsSet);
        // Null means the key was never written, not even with the empty record of a first visit.
        Assert.Null(game.SavedText("12345-Units"));
        Assert.Null(game.SavedText("Inventory"));
        // The removal names (5, 5), though DeleteItem was given only a type and an id: the
        // database's own record had followed the move, even with nothing saved.
        Assert.Equal(["add 153 at (20, 40)", "move 153 from (20, 40) to (5, 5)", "remove 153 at (5, 5)"], edits.Calls);
    }

    /// <summary>
    /// Turns each call into text at once, so a later change to the same record cannot alter what
    /// was noted.
    /// </summary>
    private sealed class RecordingSegmentEdits : ISegmentBuildingEdits
    {
        public List<string> Calls { get; } = [];

        public void AddBuildingToSegment(UnitAbstractData building) => Calls.Add($"add {building.Type} at {building.Position}");

        public void ChangeBuildingPosition(UnitAbstractData building, Point2INT newCell) =>
            Calls.Add($"move {building.Type} from {building.Position} to {newCell}");

        public void RemoveBuildingFromSegment(UnitAbstractData building) => Calls.Add($"remove {building.Type} at {building.Position}");
    }
}
