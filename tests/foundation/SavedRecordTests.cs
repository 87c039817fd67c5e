using System.Globalization;
using R3;

namespace Pebblemoor.Tests;

/// <summary>The stored form of the player's records, and what survives restarts, other languages and damage.</summary>
public sealed class SavedRecordTests
{
    private const string Now = "\"03/21/2026 09:00:00\"";
    private const string Yesterday = "\"03/20/2026 09:00:00\"";
    private const string OverADayAgo = "\"03/20/2026 08:59:59\"";

    private static readonly Dictionary<string, string> NewPlayer = new()
    {
        ["CoreGameData"] = """
            {"CurrentLevel":1,"LoseCountInCurrentLevel":0,"HasStartedLevel":false,"TutorialLevelNumber":0,"IsHandBoosterLocked":false,
            "IsHammerBoosterLocked":false,"IsSledgehammerBoosterLocked":false,"IsRainbowPowerUpLocked":false,
            "IsBombBlastPowerUpLocked":false,"IsDoubleRocketPowerUpLocked":false}
            """,
        ["ResourcesData"] = $$"""
            {"Coins":210,"Gems":200,"XP":0,"XPLevel":0,"Lives":5,"LivesLastChargeTime":{{Now}},
            "InfiniteLifeStartTime":"03/20/2026 08:30:00","InfiniteLifeEndTime":{{Yesterday}},
            "BombBlasterPowerUpCount":3,"RainbowPowerUpCount":3,"DoubleRocketPowerUpCount":3,
            "HammerBoosterCount":3,"HandBoosterCount":3,"LineBlastBoosterCount":3,
            "BombBlasterPowerUpInventoryFailedFrequency":0,"RainbowPowerUpInventoryFailedFrequency":0,
            "DoubleRocketPowerUpInventoryFailedFrequency":0,"HammerBoosterInventoryFailedFrequency":0,
            "GloveBoosterInventoryFailedFrequency":0,"SledgeHammerBoosterInventoryFailedFrequency":0,
            "HeartInventoryFailedFrequency":0,"ItemCoinInventoryFailedFrequency":0,"UnitItemCoinInventoryFailedFrequency":0}
            """,
        ["SettingsData"] = """{"Name":"","IsMusicOn":true,"IsSoundOn":true}""",
        ["AnalyticsData"] = """
            {"IsFirstAppOpenDone":false,"IsFirstPurchaseDone":false,"UserPurchaseAmount":0,"UserPurchaseFrequency":0,
            "UserPurchaseFailedFrequency":0,"UserShopOpenFrequency":0}
            """,
        ["GameData"] = $$"""
            {"IsCinematicSeen":false,"IsRatingPopupShown":false,"IsStarterPackActive":false,"StarterOfferAppearanceCount":0,
            "StarterOfferDeadline":{{Now}},"IsOfferActive":false,"OfferDeadline":{{Now}},"ActiveOfferType":0,
            "LastUnlockedIslandTreasureLevelNumber":0,"LastShownIslandTreasurePopupLevelNumber":0,"IsHammerPopupShown":false,
            "IsSledgehammerPopupShown":false,"IsGlovePopupShown":false,"IsRainbowPopupShown":false,"IsBombBlasterPopupShown":false,
            "IsDoubleRocketPopupShown":false}
            """,
        ["NetworkData"] = """{"IsRegisteredOnOrvast":false,"OrvastInfoData":"","Cohort":"1","ServerTime":"03/11/2026 09:00:00"}""",
        ["RewardData"] = $$"""{"LastDailyRewardTime":{{Yesterday}},"HasDailyReward":false,"DailyRewardDaysInARow":0}""",
        ["AdNetworkData"] = $$"""
            {"FreeLifeForAdLastUsedTime":{{OverADayAgo}},"RainbowForAdLastUsedTime":{{OverADayAgo}},
            "FreeGemByAdLastUsedTime":"03/21/2026 05:59:59","ExtraMovesByAdLastUsedTime":{{OverADayAgo}},"ReceivedExtraMovesInADay":0,
            "ExtraGemByAdLastUsedTime":{{OverADayAgo}},"ReceivedExtraGemsInADay":0,
            "PreLevelExtraMovesByAdLastUsedTime":{{OverADayAgo}},"ReceivedPreLevelExtraMovesInADay":0}
            """,
        ["LiveOpsData"] = $$"""
            {"IsRuzoOfferActive":false,"RuzoOfferDeadline":{{Yesterday}},"RuzoCurrentActiveOfferEventNumber":-1,
            "RuzoLastPurchasePackageNumber":0,"RuzoLastCompletePurchaseEventNumber":0,"RuzoLastActiveEventNumber":0,
            "RuzoIsAllPackagesPurchased":true}
            """,
        ["ProgressionEventsData"] = $$"""
            {"IsAnyEventActive":false,"IsParrotEventActive":false,"ParrotEventStartTime":{{Yesterday}},"ParrotEventStep":0,
            "ParrotEventCurrentStepIterations":0,"ParrotEventDuration":0,"IsParrotEventTutorialDone":false}
            """,
    };

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fa-IR")]
    public void ANewPlayersRecordsAreStoredAlikeInEveryLanguage(string culture)
    {
        using var driver = StageDriver.Bare();
        InCulture(culture, () => Load(driver, "1"));
        Assert.All(NewPlayer, record => Assert.Equal(record.Value.ReplaceLineEndings(""), driver.Stage.Preferences.GetString(record.Key)));
    }

    [Theory]
    [InlineData("fa-IR", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "fa-IR")]
    public void ValuesAndMirrorsComeBackAfterTheLanguageChanged(string before, string after)
    {
        using var driver = StageDriver.Bare();
        var deadline = new DateTime(2026, 4, 5, 18, 7, 9);
        InCulture(before, () =>
        {
            var saved = Load(driver);
            saved.GameData.OfferDeadline = deadline.AddMilliseconds(700);
            saved.GameData.IsOfferActive = true;
            saved.ResourcesData.Lives = 2;
            saved.ResourcesData.IncrementExtraMoveTurnToInventoryFailedFrequency(1);
            saved.SettingsData.Name = "سارا \"S\"";
            saved.SettingsData.IsSoundOn = false;
            saved.LiveOpsData.RuzoLastPurchasePackageNumber = 2;
            Assert.Equal(deadline, saved.GameData.OfferDeadline);
        });
        InCulture(after, () =>
        {
            var saved = Load(driver);
            Assert.Equal(deadline, saved.GameData.OfferDeadline);
            Assert.True(saved.GameData.IsOfferActiveRx.CurrentValue);
            Assert.Equal((2, 3), (saved.ResourcesData.LivesRx.CurrentValue, saved.ResourcesData.RainbowPowerUpCountRx.CurrentValue));
            Assert.Equal(0, saved.ResourcesData.GetExtraMoveTurnToInventoryFailedFrequency(1));
            Assert.Equal("سارا \"S\"", saved.SettingsData.NameRx.CurrentValue);
            Assert.Equal((true, false), (saved.SettingsData.IsMusicOnRx.CurrentValue, saved.SettingsData.IsSoundOnRx.CurrentValue));
            Assert.Equal(2, saved.LiveOpsData.RuzoLastPurchasePackageNumberRx.CurrentValue);
        });
    }

    [Theory]
    [InlineData("""{"Gems":7,"Unknown":1}""", 7, false)]
    [InlineData("""{"LivesLastChargeTime":"۱۴۰۵/۱/۱ 9:00:00","Gems":7}""", 7, true)]
    [InlineData("""{"LivesLastChargeTime":5,"Lives":"many","Coins":null,"Gems":7}""", 7, true)]
    [InlineData("""{"Gems":7""", 200, true)]
    [InlineData("null", 200, true)]
    public void WhatIsMissingOrUnreadableTakesItsDefaultAndTheRestStands(string stored, int gems, bool isDamaged)
    {
        using var driver = StageDriver.Bare();
        var store = driver.Stage.Preferences;
        Load(driver).CoreGameData.CurrentLevel = 12;
        store.SetString("ResourcesData", stored);

        Load(driver);
        var saved = Load(driver);
        Assert.Equal((gems, 5, 12), (saved.ResourcesData.Gems, saved.ResourcesData.Lives, saved.CoreGameData.CurrentLevel));
        Assert.Equal(driver.Stage.Clock.Now, saved.ResourcesData.LivesLastChargeTime);
        Assert.Equal(isDamaged ? stored : "", store.GetString("ResourcesData_damaged_1"));
        Assert.Equal(isDamaged ? 1 : 0, driver.Log.Lines.Count(line => line.Contains("ResourcesData")));
    }

    [Fact]
    public void ABalanceAnnouncesOnlyChangesAndASwitchEverySetting()
    {
        using var driver = StageDriver.Bare();
        var saved = Load(driver);
        using var coins = saved.ResourcesData.CoinsRx.ToLiveList();
        using var music = saved.SettingsData.IsMusicOnRx.ToLiveList();
        saved.ResourcesData.Coins = 210;
        saved.ResourcesData.Coins = 5;
        saved.SettingsData.IsMusicOn = true;
        Assert.Equal([210, 5], coins);
        Assert.Equal([true, true], music);
    }

    [Fact]
    public void TheFirstCohortThatCouldBeDrawnIsKept()
    {
        using var driver = StageDriver.Bare();
        Assert.Equal("", Load(driver).NetworkData.Cohort);
        var first = Load(driver, "a", "b", "c");
        Assert.Contains(first.NetworkData.Cohort, (string[])["a", "b", "c"]);
        Assert.Equal(first.NetworkData.Cohort, first.GetCohort());
        Assert.Equal(first.NetworkData.Cohort, Load(driver, "z").NetworkData.Cohort);
    }

    private static PreferencesManager Load(StageDriver driver, params string[] cohorts) => new(
        new SecurePreferences(driver.Stage.Preferences),
        driver.Stage.Content.Load<SecurityConfig>("config/security"),
        new ProjectConfig { VersionCode = 1, Market = "", Cohorts = cohorts },
        new ProjectData(),
        driver.Stage.Clock);

    private static void InCulture(string name, Action action)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        try
        {
            action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
