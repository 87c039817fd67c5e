/*
 * Checks that the loaded map wires its data stores together, that the access map is parsed to a
 * fixed grid, and that TownCheck finds faults in design data. The first two tests play the real
 * game through a driver and reach the containers by DependencyResolver.Instance, which changes
 * with the scene. The access map test reads files from a temporary folder. The last test feeds
 * TownCheck.FindProblems small hand-made designs and compares the whole list of messages, so their
 * order and wording matter too.
 */
namespace Pebblemoor.Tests;

/// <summary>The town's design containers, its stores in the real map, and the check of its design data.</summary>
public sealed class DesignContainerTests
{
    [Fact]
    public void TheRealMapHoldsTheTownsStoresAndReachesItsContainersThroughTheResolver()
    {
        using var game = GameDriver.OnMap();
        var resolver = DependencyResolver.Instance!;

        Assert.Same(game.Get<SegmentsContainer>(), resolver.SegmentsContainer);
        Assert.NotEmpty(resolver.QuestPropertiesContainer.Quests);
        Assert.NotEmpty(resolver.DialogsContainer.Dialogs);
        Assert.NotEmpty(resolver.CharacterMindCommentsContainer.Comments);
        Assert.NotEmpty(resolver.StoryQuestionsData.StoryQuestionData);
        Assert.NotNull(resolver.PropertiesContainer);
        Assert.Same(game.Get<AccessMapContainer>(), resolver.AccessMapContainer);
        Assert.Equal(120, resolver.AccessMapContainer.Values.Count);
        Assert.All(resolver.AccessMapContainer.Values, row => Assert.Equal(120, row.RowEntries.Count));
        Assert.Same(ForegroundDatabase.Instance, DatabaseManager.Instance!.Foreground);
        Assert.Same(PropertiseDatabase.Instance, DatabaseManager.Instance.Buildings);
        Assert.True(ForegroundDatabase.Instance!.IsSet && SegmentDatabase.Instance!.IsSet && PropertiseDatabase.Instance!.IsSet);
        Assert.False(GameController.IsEditMode);
        Assert.Equal((1, 0), (PlayerXp.Instance.CurrentLevel, PlayerGold.Instance.CurrentGold));
        // Reaching the map is enough to have these records written, with no purchase or level
        // played.
        foreach (var key in new[] { "12345-Units", "Inventory", "user-Xp", "user-analytics" })
            Assert.NotNull(game.Saved().GetText(key));
        // Gold is looked for in the stage's preferences, not among the saved texts above.
        Assert.True(game.Stage.Preferences.HasKey("user-Gold"));
    }

    [Fact]
    public void TheResolverIsTheLoadedMapsOwnAndNoneInALevel()
    {
        using var game = MapPlayer.Start(3);
        var first = DependencyResolver.Instance!;

        // Loading the map again makes a new resolver, but the properties container behind it is
        // the same object as before, so a change made to it would outlast the scene.
        game.Stage.Scenes.Load(nameof(GameScene.MainWorld));
        game.ReachMap();
        var second = DependencyResolver.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(first.PropertiesContainer, second.PropertiesContainer);

        game.Tap("Play");
        game.Click("Start");
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame));
        // Code that runs in a level must allow for a null resolver.
        Assert.Null(DependencyResolver.Instance);
    }

    [Fact]
    public void TheAccessMapReadsALetterACellAndKeepsToTheGrid()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var content = new ContentStore(folder.FullName);
            // File.WriteAllText makes no folders, so the one for the grid must exist first.
            Directory.CreateDirectory(Path.Combine(folder.FullName, "MetaGame/WorldMap"));
            // The first row has 2 + 98 + 1 = 101 letters, one more than the grid is wide, and the
            // second has a single letter.
            var rows = $"<Grid>\n  <Row>bk{new string('a', 98)}z</Row>\n  <Row>l</Row>\n</Grid>";
            File.WriteAllText(content.PathOf(AccessMapContainer.File), rows);
            File.WriteAllText(content.PathOf("bad.xml"), "<Grid><Row>bA</Row></Grid>");
            using var game = new TownDriver();

            var grid = new AccessMapContainer(content).GetTwoDimensionalArray();

            Assert.Equal((100, 100), (grid.GetLength(0), grid.GetLength(1)));
            // The first index is the row and the second the letter within it: b is 1, k is 10, l
            // is 11. Cells that no row supplies, such as (2, 0), stay 0.
            Assert.Equal(((byte)1, (byte)10, (byte)11, (byte)0), (grid[0, 0], grid[0, 1], grid[1, 0], grid[2, 0]));
            // The one cell is the z, which falls beyond the hundredth column and is logged instead
            // of stopping the load.
            Assert.Contains(game.Log.Lines, line => line.StartsWith("1 cells of", StringComparison.Ordinal));
            // A capital letter is refused outright, unlike a row that is too long.
            Assert.Throws<ContentException>(() => new AccessMapContainer(content, "bad.xml").Values);
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind; it has to be
            // recursive because the folder holds files.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheCheckPassesTheTownsContentAndRefusesRepeatedIdsAndUnknownTypes()
    {
        var report = new CheckReport();
        new TownCheck().Run(ContentStore.Default, report);
        Assert.Empty(report.Errors);

        // A segment's first number is its type and the second its id, so both areas have id 1 and
        // the second is of type 2, for which no kind is listed. Building id 9 is used twice and is
        // also the quest's id, which is reported once for each building.
        var areas = new SegmentsDesign(
            [new AreaTypeDesign(1, 1, "resort", ["1"])],
            [
                new SegmentDesign(1, 1, 0, 0, [new DefaultBuildingDesign(232, 9, 0, 0, BuildingType.Unit)]),
                new SegmentDesign(2, 1, 5, 5, [new DefaultBuildingDesign(153, 9, 5, 5, BuildingType.Item)]),
            ]);
        var buildings = new PropertiesContainer { Units = [new UnitProperties(232)] };
        var quests = new QuestPropertiesContainer([new QuestProperties { Id = 9 }]);
        Assert.Equal(
            [
                "the area id 1 is used 2 times", "the default building id 9 is used 2 times", "area 1 is of type 2, which has no kind",
                "default building 9 is of type 153, which has no record", "default building 9 has the id of a quest",
                "default building 9 has the id of a quest",
            ],
            TownCheck.FindProblems(areas, buildings, quests));
        // The first area's highest building id is 9 and this area's is 12, which breaks the rule
        // that the highest belongs to the first area. The empty quest list keeps quest messages
        // out.
        var later = areas.Areas[1] with { Id = 2, Type = 1, Buildings = [new(232, 12, 5, 5, BuildingType.Unit)] };
        Assert.Equal(
            ["the highest default building id, 12, must be in the first area, 1"],
            TownCheck.FindProblems(areas with { Areas = [areas.Areas[0], later] }, buildings, new QuestPropertiesContainer([])));
        // Id 20 is now the highest and lies in the first area, but on an item, so the rule still
        // fails: the building must also be the large one.
        var sellable = areas.Areas[0] with { Buildings = [.. areas.Areas[0].Buildings, new(153, 20, 1, 1, BuildingType.Item)] };
        Assert.Equal(
            ["default building 20 is of type 153, which has no record",
                "the highest default building id, 20, must be the first area's large building, which is never sold"],
            TownCheck.FindProblems(areas with { Areas = [sellable, later] }, buildings, new QuestPropertiesContainer([])));
        // The with expressions above made copies, so the first design still gives its six
        // messages.
        Assert.Equal(
            [
                "the area id 1 is used 2 times", "the default building id 9 is used 2 times", "area 1 is of type 2, which has no kind",
                "default building 9 is of type 153, which has no record", "default building 9 has the id of a quest",
                "default building 9 has the id of a quest",
            ],
            TownCheck.FindProblems(areas, buildings, quests));

        // Two rows instead of 27 break the count, and level 2 breaks three more rules at once;
        // level 1, with 480 XP and 5 coins, draws no message.
        var table = CSVHelper.ParseText("Xp Level,Required Xp,Reward Coin Count\n1,480,5\n2,0,-1\n");
        Assert.Equal(
            ["the levels must run from 1 to 27, one a row", "level 2 requires 0 XP, and the save repair counts 650",
                "level 2 must require at least 1 XP", "level 2 pays a negative reward"],
            TownCheck.FindProblems(table));

        // Cell (0, 1) is the k, so 10. Cell (2, 0) lies below the two rows and reads as 0 rather
        // than throwing. The other two cells are b, which is 1, and pass.
        var access = AccessMapContainer.Parse("<Grid><Row>bk</Row><Row>bb</Row></Grid>");
        Assert.Equal(
            ["the walkway cell (0, 1) lies on access value 10, not on open land (1)",
                "the walkway cell (2, 0) lies on access value 0, not on open land (1)"],
            TownCheck.FindProblems([new(0, 0), new(0, 1), new(1, 1), new(2, 0)], access));
    }
}
