namespace Pebblemoor.Tools;

/// <summary>Makes up the saves that the monkey's games begin with.</summary>
internal static class Profiles
{
    /// <summary>By this level every booster, offer and event has been unlocked.</summary>
    private const int EarlyLevels = 50;

    // The levels at which the town's conductor starts the power-up hints, the XP level of the item-moving tutorial, and the level from
    // which Ruzo comes and the birds' scene plays.
    private const int BombHintLevel = 15;
    private const int RainbowHintLevel = 17;
    private const int DoubleRocketHintLevel = 21;
    private const int ItemMovingXpLevel = 5;
    private const int BirdsSceneLevel = 11;

    private static readonly int LastLevel = LevelFiles.LastLevelIn(ContentStore.Default);

    /// <summary>A new player, or one who has come some way, rich or poor, with a town that may already let buildings be moved.</summary>
    public static MemoryPreferenceStorage Draw(Random random, DateTime now)
    {
        var storage = new MemoryPreferenceStorage();
        if (random.OneIn(6))
            return storage;

        var level = random.OneIn(30) ? LastLevel : random.Next(2, random.OneOf(EarlyLevels, LastLevel));
        using var store = new PreferenceStore(storage);
        Save(PreferenceKeys.CoreGameData, new CoreGameDataModel
        {
            CurrentLevel = level,
            TutorialLevelNumber = level - 1,
            LoseCountInCurrentLevel = random.OneOf(0, 0, 2),
        });
        Save(PreferenceKeys.GameData, new GameDataModel(now) { IsCinematicSeen = true, LastUnlockedIslandTreasureLevelNumber = level });
        var xpLevel = random.OneOf(1, random.Next(2, ForeGroundLayer.MovingLevel), random.Next(ForeGroundLayer.MovingLevel, 12));
        new SecurePreferences(store).SetText(DatabasePlayerXp.Key, $$"""{"xp_level":{{xpLevel}},"xp":0}""");
        SaveGuidance(store, level, xpLevel);
        Save(PreferenceKeys.AnalyticsData, new AnalyticsDataModel { UserPurchaseAmount = random.OneOf(0, 0, 0, random.Next(2_000_000)) });
        Save(PreferenceKeys.ResourcesData, new ResourcesDataModel(now)
        {
            Gems = random.OneOf(0, random.Next(800), random.Next(5000)),
            Coins = random.OneOf(new ResourcesDataModel(now).Coins, random.Next(3000), random.Next(50_000)),
            XPLevel = xpLevel,
            Lives = random.Next(6),
            BombBlasterPowerUpCount = random.Next(3),
            RainbowPowerUpCount = random.Next(3),
            DoubleRocketPowerUpCount = random.Next(3),
            HammerBoosterCount = random.Next(3),
            HandBoosterCount = random.Next(3),
            LineBlastBoosterCount = random.Next(3),
        });
        return storage;

        void Save<T>(string key, T record) => new SecurePreferences(store).SaveJsonObject(key, record);
    }

    /// <summary>A player who has come this far has been through the town's tutorials of the levels before, and has watched the birds'
    /// scene, which plays as Ruzo first comes; those of this very level are still to come, as for a player who has just got here.
    /// </summary>
    private static void SaveGuidance(PreferenceStore store, int level, int xpLevel)
    {
        bool[] done =
        [
            level > 1, level > 2, level > 3, level > 4, xpLevel > ItemMovingXpLevel,
            level > BombHintLevel, level > RainbowHintLevel, level > DoubleRocketHintLevel, false, false,
        ];
        var saved = new SecurePreferences(store);
        saved.SetText(DatabaseTutorial._preferenceKey, $$"""{"Tutorial Levels":[{{string.Join(",", done.Select(Flag))}}]}""");
        saved.SetText(ScenarioDatabase._preferenceKeyScenario, $$"""{"Scenario Id":[{{Flag(level > BirdsSceneLevel)}}]}""");

        static string Flag(bool flag) => flag ? "true" : "false";
    }
}
