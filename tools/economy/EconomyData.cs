namespace Pebblemoor.Tools;

/// <summary>The design data that the town's economy is played from: the buildings, the quests, the XP table, the areas and the
/// levels.</summary>
public sealed record EconomyData(TownEconomy Economy, IReadOnlyList<int> BaseRewards, IReadOnlyList<LevelDifficulty> Difficulties)
{
    /// <summary>The coins of a new profile.</summary>
    public static int StartingCoins => new ResourcesDataModel(DateTime.UnixEpoch).Coins;

    public static EconomyData Load(ContentStore content)
    {
        var buildings = content.Load<PropertiesContainer>(PropertiesContainer.File);
        var table = CSVHelper.ParseText(content.ReadText("MetaGame/DesignData/" + DatabasePlayerXpDetails.DefaultTable + ".csv"))
            .Select(row => new TownEconomy.XpRow(
                row.Int(DatabasePlayerXpDetails.RequiredXpColumn), row.Int(DatabasePlayerXpDetails.RewardColumn)))
            .ToList();
        var shelf = new LevelShelf(content);
        var levels = shelf.Numbers.Select(shelf.Load).ToList();
        var areas = AreaLevels(content.Load<SegmentsDesign>(SegmentsContainer.File));
        var quests = content.Load<QuestPropertiesContainer>(QuestPropertiesContainer.File).Quests;
        return new EconomyData(
            new TownEconomy(buildings, table, areas, RegionDatabase.IslandThresholds, quests),
            [.. levels.Select(level => level.BaseReward)],
            [.. levels.Select(level => level.LevelDifficulty)]);
    }

    /// <summary>The XP level at which the area of each large building opens.</summary>
    public static Dictionary<int, int> AreaLevels(SegmentsDesign areas)
    {
        var kinds = areas.AreaTypes.ToDictionary(kind => kind.Type, kind => kind.RequiredXpLevel);
        return areas.Areas.Where(area => kinds.ContainsKey(area.Type))
            .SelectMany(area => area.Buildings.Where(building => building.Kind == BuildingType.Unit)
                .Select(building => (Unit: building.Type, Area: area.Type)))
            .DistinctBy(pair => pair.Unit)
            .ToDictionary(pair => pair.Unit, pair => kinds[pair.Area]);
    }

    /// <summary>The rates to which the levels are tuned, as the bot measures them.</summary>
    public IReadOnlyList<double> TunedWinRates =>
        [.. Difficulties.Select((difficulty, index) => MoveBudget.WinRateOf(index + 1, difficulty))];

    public EconomyRun Run(IReadOnlyList<double>? winRates = null) => Economy.Run(BaseRewards, winRates ?? TunedWinRates, StartingCoins);
}
