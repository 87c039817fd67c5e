/*
 * Checks that the town's repairs grant what an older save is owed, that things reported once stay
 * recorded across a restart, and that a node's visibility switches its child. Where saved XP
 * matters, a first TownDriver stores buildings and raw save text, Restart carries the storage into
 * a second game, and the test runs the repair by hand. Instance answers for the current game, so
 * it is read again after a restart. Recorders nested at the end stand in for areas and quests and
 * keep the calls in order.
 */
namespace Pebblemoor.Tests;

/// <summary>The record of what was reported once, the repairs of an older save, and the switch of a building's costly children.</summary>
public sealed class RepairTests
{
    private const int BenchXp = 250;

    [Fact]
    public void AFreshRecordIsWrittenAtOnceAndEachStepIsRecordedOnlyOnce()
    {
        using var first = new TownDriver();
        Assert.Equal(
            """{"Analytics":[],"AnalyticsQuest":[],"AnalyticsFrequencyUnit":[],"AnalyticsFrequencyUnitItem":[],"AnalyticsFrequency":[]}""",
            first.SavedText("user-analytics"));

        var record = AnalyticsDatabase.Instance!;
        record.AddWelcome();
        record.AddVariation2Resort();
        record.AddWelcome();
        first.ExpectError("Error Adding Tutorial Level!!");
        record.AddShownQuest(12);
        record.AddShownQuest(12);
        // The count is kept per pair of unit and part: (232, 1) goes from 0 to 1 to 2 and answers
        // first, then second, while (232, 2) starts from 0 again.
        Assert.Equal(["first", "second", "first"], new[] { (232, 1), (232, 1), (232, 2) }.Select(part => ChangeVariation(record, part)));
        Assert.Contains(first.Log.Lines, line => line.Contains("Error shown quest id!!", StringComparison.Ordinal));
        // The record has to pass through a finished frame before the kill, or the second game
        // would not find it.
        first.Step();

        using var second = first.Restart(kill: true);
        var reloaded = AnalyticsDatabase.Instance!;
        // The three frequency lists are read side by side: index 0 is unit 232, part 1, count 2,
        // and index 1 is unit 232, part 2, count 1. The repeated welcome and quest 12 left no
        // second entry.
        Assert.Equal(
            """{"Analytics":[0,3],"AnalyticsQuest":[12],"AnalyticsFrequencyUnit":[232,232],"AnalyticsFrequencyUnitItem":[1,2],"Analytics"""
            + """Frequency":[2,1]}""",
            second.SavedText("user-analytics"));
        Assert.Equal((true, true, false), (reloaded.IsWelcomeDone, reloaded.Variation2Selected, reloaded.IsResortSelected));
        Assert.Equal([12], reloaded.GetShownQuests(0));
        Assert.Equal(0, reloaded.GetUnitItemVariationFrequency(231, 1));
    }

    /// <summary>
    /// The XP added is what the buildings imply less what was already earned, and only if that is
    /// positive. Two benches and the fourth part give 600 - 490 = 110, so 10 becomes 120; without
    /// benches the difference is -490 and the saved 10 stays.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, false, 1, 0)]
    [InlineData(1, 0, 0, true, 1, 100)]
    [InlineData(2, 10, 2, false, 2, 20)]
    [InlineData(2, 10, 2, true, 2, 120)]
    [InlineData(2, 10, 0, false, 2, 10)]
    public void TheXpRepairGrantsWhatTheBuildingsImplyBeyondTheSavedXp(
        int level, int xp, int benches, bool fourthPartBought, int newLevel, int newXp)
    {
        // Each bench earns 250 XP and the restaurant's fourth part 100; a player of level 2 with 10 XP has earned 490.
        // No areas: the XP repair alone is under test, and the game's first area would be due to open.
        using var first = new TownDriver(scene => Buildings(scene.Instance(new SegmentsContainer())));
        for (var id = 1; id <= benches; id++)
            ForegroundDatabase.Instance!.AddNewBuilding(new UnitAbstractData(153, id) { BuildingType = BuildingType.Item });
        ForegroundDatabase.Instance!.AddNewBuilding(new UnitAbstractData(231, 10)
        {
            BuildingType = BuildingType.Unit,
            unitItems = [new(1, 1, true), new(2, 1, true), new(3, 1, true), new(4, 1, fourthPartBought)],
        });
        // The text goes straight into the store, so PlayerXp needs the restart to begin from it.
        // The owned data holds the level too and is set to agree.
        first.Saved().SetText("user-Xp", $$"""{"xp_level":{{level}},"xp":{{xp}}}""");
        first.Owned().XPLevel = level;

        using var second = first.Restart();
        MetaProgressFix.Instance!.Run();

        Assert.Equal((newLevel, newXp), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));
    }

    [Fact]
    public void TheAreaRepairOpensWhatTheLevelReachesAndNotWhatALevelUpOpenedMeanwhile()
    {
        var repairs = new RecordingAreaRepair();
        using var first = TownFixtures.WithAreas(new AreaRecorder(), more: scene => Buildings(scene.Instance<IAreaRepair>(repairs)));
        ForegroundDatabase.Instance!.AddNewBuilding(new UnitAbstractData(155, 1) { BuildingType = BuildingType.Item });
        // Level 4 with 0 XP has earned XpBefore(4) and the fountain implies XpBefore(5), so the
        // repair grants exactly the difference and ends at level 5 with 0 XP.
        first.Saved().SetText("user-Xp", """{"xp_level":4,"xp":0}""");
        first.Owned().XPLevel = 4;

        using var second = first.Restart();
        // The level-up inside Run opens area 2 before the repair looks at the areas, so it leaves
        // area 2 alone although level 5 now reaches it.
        PlayerXp.Instance.onLevelUp += _ => SegmentDatabase.Instance!.OpenMap(2);
        MetaProgressFix.Instance!.Run();

        Assert.Equal((5, 0), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));
        Assert.Equal(["open 1", "fix 1"], repairs.Calls);
        // The recorder opens nothing in SegmentDatabase, so area 1 still counts as closed and a
        // second run asks for it again.
        MetaProgressFix.Instance.Run();
        Assert.Equal(["open 1", "fix 1", "open 1", "fix 1"], repairs.Calls);
    }

    /// <summary>
    /// The required level itself is enough: at 4 only area 1 opens, at 5 area 2 as well. An area is
    /// opened and then fixed before the next one is taken up.
    /// </summary>
    [Theory]
    [InlineData(4, false, "open 1, fix 1")]
    [InlineData(5, false, "open 1, fix 1, open 2, fix 2")]
    [InlineData(5, true, "")]
    public void AnAreaOpensFromItsKindsLevelAndNeverInEditMode(int level, bool editMode, string calls)
    {
        var repairs = new RecordingAreaRepair();
        using var game = TownFixtures.WithAreas(new AreaRecorder(), editMode, scene => scene.Instance<IAreaRepair>(repairs));
        game.Owned().XPLevel = level;
        MetaProgressFix.Instance!.Run();
        Assert.Equal(calls, string.Join(", ", repairs.Calls));
    }

    [Fact]
    public void TheQuestRepairCompletesTheQuestOfEverySavedBuildingsIdAndTheEmptyOneForAnIdWithout()
    {
        var quests = new RecordingQuests(known: 12);
        using var game = new TownDriver(scene => scene.Instance<IQuestRepairQuests>(quests).Single<MetaQuestFix>());
        // Both buildings are of type 155, so only their ids lead to quests: the recorder does not
        // know 7 and answers 0, while 12 stays 12.
        ForegroundDatabase.Instance!.AddNewBuilding(new UnitAbstractData(155, 7) { BuildingType = BuildingType.Item });
        ForegroundDatabase.Instance.AddNewBuilding(new UnitAbstractData(155, 12) { BuildingType = BuildingType.Item });

        MetaQuestFix.Instance!.QuestUpdate();
        Assert.Equal(["complete 0 for -1", "complete 12 for -1"], quests.Calls);

        using var without = new TownDriver(scene => scene.Single<MetaQuestFix>());
        MetaQuestFix.Instance!.QuestUpdate();
        without.ExpectError("The quests cannot be mended: the town has no quests.");
    }

    /// <summary>
    /// At level 7, 1296 XP is enough and 1295 is not. The surplus is dropped, as 1979 ends at 0 XP
    /// just like 1296. The last three rows lack the finished quests, match level 101 and player
    /// level 7 in turn.
    /// </summary>
    [Theory]
    [InlineData(101, true, 7, 1296, 8, 0)]
    [InlineData(101, true, 7, 1979, 8, 0)]
    [InlineData(101, true, 7, 1295, 7, 1295)]
    [InlineData(101, false, 7, 1500, 7, 1500)]
    [InlineData(100, true, 7, 1500, 7, 1500)]
    [InlineData(101, true, 6, 1200, 6, 1200)]
    public void TheStuckLevelRepairCompletesLevelSevenOnlyAtMatchLevel101WithEveryQuestDone(
        int coreLevel, bool questsDone, int level, int xp, int newLevel, int newXp)
    {
        var quests = new RecordingQuests(known: 0) { CompletedBefore = questsDone ? coreLevel : 0 };
        using var first = new TownDriver(scene => Buildings(scene.Instance(new SegmentsContainer()).Instance<IQuestRepairQuests>(quests)));
        first.Saved().SetText("user-Xp", $$"""{"xp_level":{{level}},"xp":{{xp}}}""");
        first.Owned().XPLevel = level;
        first.Saved().CoreGameData.CurrentLevel = coreLevel;

        using var second = first.Restart();
        MetaProgressFix.Instance!.XPLevelFix();

        Assert.Equal((newLevel, newXp), (PlayerXp.Instance.CurrentLevel, PlayerXp.Instance.CurrentLevelXp));
    }

    [Fact]
    public void ABuildingsChildrenFollowItsVisibilityFromItsFirstFrameAndStayOnWhileItIsHeld()
    {
        using var game = StageDriver.Bare(null, new SceneDefinition("Map", _ => { }, UsesProject: false));
        game.Step();
        var held = new HeldFlag();
        var glow = new Node("glow");
        var building = game.Scene.Add(new Node("building") { Children = { new Sprite { Size = new(1) }, glow } });
        building.Attach(held);
        building.Attach(new ActivateWhenVisible(glow));
        Assert.True(glow.IsActive);

        game.Step();
        Assert.True(glow.IsActive);
        game.Scene.Camera.Position = new(100, 0);
        game.Step();
        Assert.False(glow.IsActive);
        game.Scene.Camera.Position = new(0, 0);
        game.Step();
        Assert.True(glow.IsActive);

        // The camera goes as far away as when the glow was switched off above; only the hold
        // differs, and it wins over visibility.
        held.IsUnitStanded = true;
        game.Scene.Camera.Position = new(100, 0);
        game.Step();
        Assert.True(glow.IsActive);
    }

    private static void Buildings(Bindings scene) => scene.Instance(new PropertiesContainer
    {
        Items =
        [
            new ItemProperties(153) { Name = "bench", XpReward = BenchXp },
            new ItemProperties(155) { Name = "fountain", XpReward = MetaProgressFix.XpBefore(5) },
        ],
    });

    // The way a building's part reports a change of variation: it reads the count, stores it plus one, and reads it again.
    private static string ChangeVariation(AnalyticsDatabase record, (int Unit, int Part) part)
    {
        record.AddUnitItemVariationFrequency(part.Unit, part.Part, record.GetUnitItemVariationFrequency(part.Unit, part.Part));
        return record.GetUnitItemVariationFrequency(part.Unit, part.Part) == 1 ? "first" : "second";
    }

    private sealed class RecordingAreaRepair : IAreaRepair
    {
        public List<string> Calls { get; } = [];

        public void OpenSegment(int id) => Calls.Add($"open {id}");

        public void FixOpenedSegment(int id) => Calls.Add($"fix {id}");
    }

    private sealed class RecordingQuests(int known) : IQuestRepairQuests
    {
        public List<string> Calls { get; } = [];

        public int GetQuestId(int id) => id == known ? id : 0;

        public void CompleteQuest(int itemType, int unitType) => Calls.Add($"complete {itemType} for {unitType}");

        public int CompletedBefore { get; init; }

        public bool AreQuestsCompletedBeforeCore(int coreLevel) => coreLevel <= CompletedBefore;
    }

    private sealed class HeldFlag : Component, IHeldForMoving
    {
        public bool IsUnitStanded { get; set; }
    }
}
