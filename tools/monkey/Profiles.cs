namespace Pebblemoor.Tools;

/// <summary>Makes up the saves that the monkey's games begin with.</summary>
internal static class Profiles
{
    /// <summary>By this level every booster, offer and event has been unlocked.</summary>
    private const int EarlyLevels = 50;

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
}
