namespace Pebblemoor.Tests;

/// <summary>The town brought to a level on the real map, held against the quests, the areas and the parts' levels that the design
/// data gives: what a player who has won the levels before it and bought what the quests asked would have.</summary>
public sealed class MetaProgressDebuggerTests
{
    private static IReadOnlyList<QuestProperties> Quests { get; } =
        ContentStore.Default.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests;

    private static ForeGroundLayer Layer => ForeGroundLayer.Instance!;

    private static PropertiseDatabase Designs => PropertiseDatabase.Instance!;

    /// <summary>Early, middle and late in the game, and its last level, where every area is open.</summary>
    public static TheoryData<int> Levels => [20, 60, 150, 300, new LevelShelf(ContentStore.Default).Numbers.Max()];

    /// <summary>Each area's XP level is checked against XP that the town's own buildings and parts account for, so a town that
    /// falls behind a player's, its XP or its areas short, fails here; far into the game the quests ask for a large building's
    /// parts that only a player's XP opens the area of.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void TheTownOfALevelHoldsWhatTheQuestsGivenSoFarAskedAndWhatTheLevelsWonPutOnOffer(int level)
    {
        using var game = MapPlayer.Start(1);
        MetaProgressDebugger.Instance!.Setup(level);
        game.Step();

        var given = Quests.Where(quest => quest.CoreLevel < level).ToList();
        foreach (var quest in given.Where(quest => quest.QuestType == QuestType.ShopItem))
            Assert.True(Placed(quest.ItemType) >= quest.Count, $"quest {quest.Id} asks for {quest.Count} of {quest.ItemType}");
        foreach (var quest in given.Where(quest => quest.QuestType == QuestType.UnitItem))
            Assert.True(Part(quest.UnitType, quest.ItemType).isUnlocked, $"quest {quest.Id}: part {quest.ItemType} of {quest.UnitType}");

        var open = SegmentDatabase.Instance!.GetUnlockedSegments();
        var decorations = SegmentDatabaseProperties.Instance!.GetAllSegments().Values.Where(area => open.Contains(area.Id))
            .SelectMany(area => area.Buildings).Select(record => Designs.GetDetails(record.Type))
            .OfType<ItemProperties>().Where(item => item.BuildingType == BuildingType.Item).ToList();
        Assert.All(decorations, item => Assert.Equal(item.MinCoreLevel < level, Placed(item.Type) > 0));

        var units = Layer.parentSceneObject!.FindAll<Unit>().Where(unit => unit is { isStaticUnit: false, UnitItem: not null }).ToList();
        foreach (var unit in units)
        {
            Assert.All(unit.UnitItem!.UnitItemProperties, part =>
                Assert.Equal(part.RequiredCoreLevel < level, part.isUnlocked));
        }

        var earned = ForegroundDatabase.Instance!.GetBuildings().Where(record => record.BuildingType == BuildingType.Item)
            .Sum(record => Designs.GetItemDetails(record.Type).XpReward)
            + units.Sum(unit => unit.UnitItem!.UnitItemProperties.Where(part => part.isUnlocked).Sum(part => part.XpReward))
            + units.Where(unit => unit.UnitItem!.UnitItemProperties.All(part => part.isUnlocked))
                .Sum(unit => Designs.GetUnitDetails(unit.Type).XPReward);
        Assert.Equal(earned, MetaProgressFix.XpBefore(PlayerXp.Instance.CurrentLevel) + PlayerXp.Instance.CurrentLevelXp);
        var areasDue = SegmentDatabaseProperties.Instance.GetAllSegments().Values.Where(area =>
            SegmentDatabaseProperties.Instance.GetSegmentTypeDetails(area.Type).RequiredXpLevel <= PlayerXp.Instance.CurrentLevel);
        Assert.All(areasDue, area => Assert.Contains(area.Id, open));

        var paid = game.Get<LevelContainer>().Levels.Where(model => model.LevelNumber <= level).Sum(model => model.BaseReward + 25);
        Assert.InRange(game.Owned().Coins, 0, 210 + paid);
        Assert.Equal(600 + given.Sum(quest => quest.RewardGem), game.Owned().Gems);
        AssertNoTwoBuildingsShareACell();
    }

    [Fact]
    public void ALevelAsksForNothingOfItsOwnAndTheFirstLevelPaysItsRewardOnly()
    {
        using var game = MapPlayer.Start(1);
        var saved = ForegroundDatabase.Instance!.GetBuildings().Count;
        var first = game.Get<LevelContainer>().Levels.Single(model => model.LevelNumber == 1);
        var lobby = Part(232, 1);
        Assert.False(lobby.isUnlocked);

        MetaProgressDebugger.Instance!.Setup(1);

        // The resort's lobby is on offer from the start: the only thing bought.
        Assert.True(lobby.isUnlocked);
        Assert.Equal(saved, ForegroundDatabase.Instance.GetBuildings().Count);
        Assert.Equal((210 + first.BaseReward + 25 - lobby.RequiredGold, 600), (game.Owned().Coins, game.Owned().Gems));
    }

    /// <summary>A decoration that the level itself brings is on offer only once that level is won, though the tool notes it.</summary>
    [Fact]
    public void ADecorationOfTheLevelGivenIsCollectedButNotPlaced()
    {
        using var game = MapPlayer.Start(1);
        var debugger = MetaProgressDebugger.Instance!;

        debugger.Setup(12);

        Assert.Contains(debugger.unitsData, record => record.Type == 102);
        Assert.Equal(0, Placed(102));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(450)]
    public void BringingTheTownToTheSameLevelAgainChangesNothing(int level)
    {
        using var game = MapPlayer.Start(1);
        var debugger = MetaProgressDebugger.Instance!;
        debugger.Setup(level);
        game.Step();
        var town = Town();

        debugger.Setup(level);
        game.Step();

        Assert.Equal(town, Town());
    }

    /// <summary>The developer's jump goes into the level, and the town it leaves behind is saved: back on the map, it is all there.
    /// </summary>
    [Fact]
    public void TheJumpWithTheTownSavesTheTownBeforeTheLevelOpens()
    {
        using var game = MapPlayer.Start(1);
        DebuggerManager.GetInstance().LoadLevelAndUpdateMeta(20);
        var placed = ForegroundDatabase.Instance!.GetBuildings().Select(record => (record.Type, record.Position)).ToList();
        game.RunUntil(() => game.Scene.Name == nameof(GameScene.CoreGame) && !game.Stage.Scenes.IsLoading);
        Assert.Equal(20, game.Saved().CoreGameData.CurrentLevel);

        using var back = game.Restart();
        back.ReachMap();

        Assert.Equivalent(placed, ForegroundDatabase.Instance!.GetBuildings().Select(record => (record.Type, record.Position)).ToList());
        Assert.Equal(3, Placed(102));
    }

    [Fact]
    public void ClearingTheMapPutsEveryPlacedBuildingButTheRoadsIntoTheInventory()
    {
        using var game = MapPlayer.Start(1);
        var debugger = MetaProgressDebugger.Instance!;
        debugger.Setup(20);
        game.Step();
        var placed = ForegroundDatabase.Instance!.GetBuildings().Where(record => record.BuildingType != BuildingType.Road).ToList();

        debugger.ClearMapBeforeStart();
        game.Run(1);

        Assert.All(ForegroundDatabase.Instance.GetBuildings(), record => Assert.Equal(BuildingType.Road, record.BuildingType));
        Assert.All(placed.GroupBy(record => record.Type), kind =>
            Assert.Equal((kind.Count(), 0), (ForegroundDatabase.Instance.InventoryCount(kind.Key), Placed(kind.Key))));
    }

    /// <summary>What bringing the town to a level sets, but the coins, which it counts anew each time: the buildings where they
    /// stand, the open areas, the bought parts and the XP.</summary>
    private static string Town()
    {
        var buildings = ForegroundDatabase.Instance!.GetBuildings().Select(record => $"{record.Type}@{record.Position}").Order();
        var parts = Layer.parentSceneObject!.FindAll<Unit>().Where(unit => unit.UnitItem is not null)
            .Select(unit => $"{unit.Type}:{string.Concat(unit.UnitItem!.UnitItemProperties.Select(part => part.isUnlocked ? 1 : 0))}");
        return string.Join(' ', [.. buildings, .. SegmentDatabase.Instance!.GetUnlockedSegments().Order().Select(id => $"area {id}"),
            .. parts.Order(), $"XP {PlayerXp.Instance.CurrentLevel}/{PlayerXp.Instance.CurrentLevelXp}"]);
    }

    private static int Placed(int type) => Layer.GetBuildings(type)?.Count ?? 0;

    private static UnitItemProperties Part(int unitType, int partType) =>
        Assert.IsType<Unit>(Layer.GetBuilding(unitType)).UnitItem!.UnitItemProperties.Single(part => part.Type == partType);

    private static void AssertNoTwoBuildingsShareACell()
    {
        var cells = new Dictionary<Point2INT, Building>();
        foreach (var building in Layer.parentSceneObject!.FindAll<Building>().Where(building => building is not Road))
        {
            for (var i = 0; i < building.Size.x; i++)
            {
                for (var j = 0; j < building.Size.y; j++)
                {
                    var cell = building.Position + new Point2INT(i, j);
                    Assert.False(cells.TryGetValue(cell, out var other), $"{building.Type} and {other?.Type} both stand on {cell}");
                    cells[cell] = building;
                }
            }
        }
    }
}
