/*
 * Pins down how the player's records are written, read back and mended. Most tests work on a bare
 * stage: Load builds a new PreferencesManager over the stage's store, so calling it again on the
 * same driver acts as another start of the game. Tests put raw text into the store behind the
 * manager's back, or set values through it, then load again and compare the store, the values,
 * their Rx mirrors and the log. InCulture wraps the steps whose result must not depend on the
 * language. One test starts the full game instead, to show that a mended save leads to a usable
 * map.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using R3;

namespace Pebblemoor.Tests;

/// <summary>The stored form of the player's records, and what survives restarts, other languages and damage.</summary>
public sealed class SavedRecordTests
{
    /// <summary>
    /// The stage clock's starting time as it stands in the stored JSON, quotes included, so that it
    /// can be placed in a record or compared with raw text unchanged.
    /// </summary>
    private const string Now = "\"03/21/2026 09:00:00\"";
    private const string Yesterday = "\"03/20/2026 09:00:00\"";
    /// <summary>
    /// One second more than a day before Now, whereas Yesterday is exactly a day before it.
    /// </summary>
    private const string OverADayAgo = "\"03/20/2026 08:59:59\"";

    /// <summary>
    /// The exact text expected for each key, so the order and spelling of members count too. The
    /// line breaks are there for reading and are removed before comparing, which works because the
    /// raw literals carry no indentation into the text. Renaming, adding or reordering a stored
    /// member means changing this table. FreeGemByAdLastUsedTime differs from its neighbours: it
    /// lies three hours and a second before Now.
    /// </summary>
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
            "IsDoubleRocketPopupShown":false,"IsSaveLossUntold":false}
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

    /// <summary>
    /// German writes dates with dots and Persian uses another calendar, so a date formatted with
    /// the current culture would differ from the table.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fa-IR")]
    public void ANewPlayersRecordsAreStoredAlikeInEveryLanguage(string culture)
    {
        using var driver = StageDriver.Bare();
        // With a single cohort to draw from, the stored "Cohort":"1" is predictable. No value is
        // set afterwards, so loading alone must write the defaults.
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
            // Stored times have whole seconds. The extra 700 milliseconds must be gone as soon as
            // the value is read back, not just after a reload, or the value would change between
            // two sessions.
            saved.GameData.OfferDeadline = deadline.AddMilliseconds(700);
            saved.GameData.IsOfferActive = true;
            saved.ResourcesData.Lives = 2;
            // This counter has no member in the stored record, so it is back at 0 after the reload
            // below.
            saved.ResourcesData.IncrementExtraMoveTurnToInventoryFailedFrequency(1);
            // Letters outside ASCII and quotation marks check that the JSON escaping works both
            // ways.
            saved.SettingsData.Name = "سارا \"S\"";
            saved.SettingsData.IsSoundOn = false;
            saved.LiveOpsData.RuzoLastPurchasePackageNumber = 2;
            Assert.Equal(deadline, saved.GameData.OfferDeadline);
        });
        InCulture(after, () =>
        {
            var saved = Load(driver);
            Assert.Equal(deadline, saved.GameData.OfferDeadline);
            // The mirrors are read without setting anything first, so they must be filled from the
            // store while loading.
            Assert.True(saved.GameData.IsOfferActiveRx.CurrentValue);
            Assert.Equal((2, 3), (saved.ResourcesData.LivesRx.CurrentValue, saved.ResourcesData.RainbowPowerUpCountRx.CurrentValue));
            Assert.Equal(0, saved.ResourcesData.GetExtraMoveTurnToInventoryFailedFrequency(1));
            Assert.Equal("سارا \"S\"", saved.SettingsData.NameRx.CurrentValue);
            Assert.Equal((true, false), (saved.SettingsData.IsMusicOnRx.CurrentValue, saved.SettingsData.IsSoundOnRx.CurrentValue));
            Assert.Equal(2, saved.LiveOpsData.RuzoLastPurchasePackageNumberRx.CurrentValue);
        });
    }

    /// <summary>
    /// An unknown member is no damage. A member that can't be read falls back alone, so Gems keeps
    /// its 7; text that is cut short or holds no object loses the whole record, and Gems returns to
    /// 200. The Persian date is the same day as the clock's, but in a calendar and digits the
    /// stored form does not use.
    /// </summary>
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
        // Level 12 sits in another record and must survive whatever happens to ResourcesData.
        Load(driver).CoreGameData.CurrentLevel = 12;
        store.SetString("ResourcesData", stored);

        // The first load mends and saves the record and the second must find it sound. That is why
        // one log line is expected after two loads.
        Load(driver);
        var saved = Load(driver);
        Assert.Equal((gems, 5, 12), (saved.ResourcesData.Gems, saved.ResourcesData.Lives, saved.CoreGameData.CurrentLevel));
        Assert.Equal(driver.Stage.Clock.Now, saved.ResourcesData.LivesLastChargeTime);
        // The damaged text is kept unchanged under a key of its own, so mending does not destroy
        // what the player had.
        Assert.Equal(isDamaged ? stored : "", store.GetString("ResourcesData_damaged_1"));
        Assert.Equal(isDamaged ? 1 : 0, driver.Log.Lines.Count(line => line.Contains("ResourcesData")));
    }

    /// <summary>Each case stores one member; a null <paramref name="mended"/> means that the value is sound and stays.</summary>
    [Theory]
    [InlineData("CoreGameData", "CurrentLevel", "-7", "1")]
    [InlineData("CoreGameData", "CurrentLevel", "0", "1")]
    [InlineData("CoreGameData", "CurrentLevel", "451", null)]
    [InlineData("CoreGameData", "CurrentLevel", "452", "451")]
    [InlineData("CoreGameData", "TutorialLevelNumber", "-1", "0")]
    [InlineData("CoreGameData", "LoseCountInCurrentLevel", "-2147483648", "0")]
    [InlineData("ResourcesData", "Lives", "-3", "0")]
    [InlineData("ResourcesData", "Lives", "5", null)]
    [InlineData("ResourcesData", "Lives", "6", "5")]
    [InlineData("ResourcesData", "Gems", "-40", "0")]
    [InlineData("ResourcesData", "LivesLastChargeTime", "\"03/22/2026 09:00:00\"", null)]
    [InlineData("ResourcesData", "LivesLastChargeTime", "\"12/31/9999 23:59:59\"", Now)]
    [InlineData("ResourcesData", "InfiniteLifeStartTime", "\"04/21/2026 09:00:00\"", null)]
    [InlineData("ResourcesData", "InfiniteLifeEndTime", "\"06/21/2026 09:00:00\"", null)]
    [InlineData("ResourcesData", "InfiniteLifeEndTime", "\"12/31/9999 23:59:59\"", "\"03/22/2027 09:00:00\"")]
    [InlineData("RewardData", "DailyRewardDaysInARow", "7", "6")]
    [InlineData("RewardData", "LastDailyRewardTime", "\"04/21/2026 09:00:00\"", Now)]
    [InlineData("ProgressionEventsData", "ParrotEventStep", "9", "5")]
    [InlineData("ProgressionEventsData", "ParrotEventDuration", "2147483647", "8784")]
    [InlineData("LiveOpsData", "RuzoCurrentActiveOfferEventNumber", "-1", null)]
    [InlineData("LiveOpsData", "RuzoCurrentActiveOfferEventNumber", "-5", "-1")]
    [InlineData("GameData", "ActiveOfferType", "77", "0")]
    [InlineData("AdNetworkData", "ReceivedExtraGemsInADay", "-1", "0")]
    [InlineData("AnalyticsData", "UserShopOpenFrequency", "-9", "0")]
    public void AValueOutOfRangeTakesTheNearestSoundOneWhichIsLoggedAndSaved(string key, string member, string stored, string? mended)
    {
        // The limits can be read from the cases: levels run from 1 to 451 and lives from 0 to 5.
        // InfiniteLifeEndTime may lie at most 366 days ahead, which turns the year 9999 into
        // 03/22/2027, and 8784 hours are the same 366 days. The replacement is not always the
        // limit itself: a LivesLastChargeTime one day ahead stays, but one far ahead becomes Now.
        using var driver = StageDriver.Bare();
        var store = driver.Stage.Preferences;
        // The other members are missing, which counts neither as damage nor as a value to mend, so
        // they add nothing to the log.
        store.SetString(key, $$"""{"{{member}}":{{stored}}}""");

        Load(driver);
        // Must find the mended value already saved; otherwise the same line would be logged twice
        // and Assert.Single would fail.
        Load(driver);

        // GetRawText keeps the quotes around a date, so it compares directly with the case's text.
        // The log line has no quotes, hence the trimming further down.
        var saved = JsonElement.Parse(store.GetString(key)).GetProperty(member).GetRawText();
        Assert.Equal(mended ?? stored, saved);
        var logged = driver.Log.Lines.Where(line => line.Contains(key)).ToList();
        if (mended is null)
            Assert.Empty(logged);
        else
            Assert.Contains($"{member} {stored.Trim('"')} became {mended.Trim('"')}", Assert.Single(logged));
    }

    [Fact]
    public void ASaveOutOfRangeShowsAPlayableMap()
    {
        // Past the tutorials, which would lead the player to the play button in their own time.
        var storage = new MemoryPreferenceStorage(MapPlayer.GuidanceSeen
            .Add("CoreGameData", new("""{"CurrentLevel":-7}"""))
            .Add("ResourcesData", new("""{"Lives":-3}""")));
        using var game = new GameDriver(storage: storage).ReachMap();

        var play = game.Scene.Find("Play")!;
        // Level -7 has been mended to 1, the level that the button names.
        Assert.Contains(Texts.Get("map.level", 1), game.TextsOf(play));
        // Lives has been mended to 0, and the button must still answer at that count.
        Assert.True(game.CanClick(play));
        Assert.Contains("0", game.TextsOf(game.Find<LifeBarController>()));
    }

    [Fact]
    public void ABalanceAnnouncesOnlyChangesAndASwitchEverySetting()
    {
        using var driver = StageDriver.Bare();
        var saved = Load(driver);
        // The list starts with the value current at subscription, so its first entry is not the
        // result of an assignment.
        using var coins = saved.ResourcesData.CoinsRx.ToLiveList();
        using var music = saved.SettingsData.IsMusicOnRx.ToLiveList();
        // Equal to the present balance, so it announces nothing: the 210 in the result is the
        // starting value.
        saved.ResourcesData.Coins = 210;
        saved.ResourcesData.Coins = 5;
        // Also unchanged, yet a switch announces it, which gives the second true.
        saved.SettingsData.IsMusicOn = true;
        Assert.Equal([210, 5], coins);
        Assert.Equal([true, true], music);
    }

    [Fact]
    public void TheFirstCohortThatCouldBeDrawnIsKept()
    {
        using var driver = StageDriver.Bare();
        // Without cohorts there is nothing to draw. The empty result must not count as a choice,
        // or the next load could not draw one.
        Assert.Equal("", Load(driver).NetworkData.Cohort);
        var first = Load(driver, "a", "b", "c");
        Assert.Contains(first.NetworkData.Cohort, (string[])["a", "b", "c"]);
        Assert.Equal(first.NetworkData.Cohort, first.GetCohort());
        // The earlier choice stands even though it is no longer among the cohorts on offer.
        Assert.Equal(first.NetworkData.Cohort, Load(driver, "z").NetworkData.Cohort);
    }

    /// <summary>
    /// Builds the manager by hand, without a container, so that a test controls the cohorts and can
    /// load as often as it likes. What carries over between calls is the driver's store; the config
    /// and project data are new each time.
    /// </summary>
    private static PreferencesManager Load(StageDriver driver, params string[] cohorts) => new(
        new SecurePreferences(driver.Stage.Preferences),
        driver.Stage.Content.Load<SecurityConfig>("config/security"),
        new ProjectConfig { VersionCode = 1, Market = "", Cohorts = cohorts },
        new ProjectData(),
        driver.Stage.Content.Load<DesignConfigs>("config/design"),
        driver.Stage.Content.Load<ProgressionEventsConfig>("config/progression-events"),
        driver.Stage.Content,
        driver.Stage.Clock);

    private static void InCulture(string name, Action action)
    {
        var before = CultureInfo.CurrentCulture;
        // With predefinedOnly an unknown culture throws, for instance where the runtime has no
        // culture data, instead of giving a made-up one under which the test would pass without
        // testing anything.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
        try
        {
            action();
        }
        finally
        {
            // Restored even when an assertion in the action throws, so the culture does not leak
            // into tests that run later on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }
}
