/*
 * Calls the game's analytics reports and compares the events they leave in the memory sink with
 * expected texts. Reported clears the sink before each call, so events from starting the game do
 * not mix in, and Brief drops the default parameters that precede feature_name. Many reports
 * produce events for both services, and the comparisons cover their order as well as their
 * content. State that influences an event, such as lives or the result of the attempt, is set
 * through Saved and Attempt before the report is made.
 */
using System.Reflection;

namespace Pebblemoor.Tests;

/// <summary>The events that each report sends to the two analytics services.</summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and only read by them. The difficulty reappears in the expected texts as
    /// super_hard, and the base reward as amount2=50.
    /// </summary>
    private static readonly LevelModel Level =
        new() { LevelNumber = 7, LevelDifficulty = LevelDifficulty.SuperHard, MovesCount = 20, BaseReward = 50 };

    /// <summary>
    /// The discounted price is the one reported: 350000 at the exchange rate of 10000 gives a
    /// sku_price of 35, which the business event shows as 3500 USD cents.
    /// </summary>
    private static readonly ShopPackage Bundle = new()
    {
        PackageType = PackageType.Bundle,
        SKU = "QZ_Sample",
        Name = "",
        Items = [new(ResourceType.Gem, 500), new(ResourceType.Coin, 9), new(ResourceType.InfiniteLife, 45)],
        Price = 700000,
        HasDiscount = true,
        DiscountedPrice = 350000,
        DiscountPercentage = 50,
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each one starts with its own
    /// game and changes to Saved or Attempt do not carry over.
    /// </summary>
    private readonly GameDriver _game = GameDriver.OnMap();

    private CoreLevelAnalyticsData Attempt => _game.Get<CoreLevelAnalyticsData>();

    private PreferencesManager Saved => _game.Saved();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyTheVeryFirstStartIsFlagged()
    {
        var first = GameDriver.OnMap();
        // A new town opens its first area on the first visit of the map, and says so once.
        Assert.Equal(["first_load", "app_open", "area_unlock"], Names(first));

        // The restarted game keeps its saved state, so neither the first-load flag nor the opening
        // of the area is reported again.
        using var second = first.Restart().ReachMap();
        Assert.Equal(["app_open"], Names(second));

        // A flag is named by flag_name and other events by activity_name; OfType drops the records
        // that have neither.
        static IEnumerable<string> Names(GameDriver game) =>
            game.Get<MemoryAnalyticsSink>().Records.Select(record => record["flag_name"] ?? record["activity_name"]).OfType<string>();
    }

    [Fact]
    public void EveryEventStartsWithThePlayersStateOfThatMoment()
    {
        (Saved.NetworkData.Cohort, Saved.ResourcesData.Lives, Attempt.MatchId) = ("2", 2, 0);
        // A match id of 0 leaves match_id out altogether, and with no event running
        // activity_source stays empty.
        Assert.Equal(
            "package_name=org.example.pebblemoor state_level=1 activity_source= currency1_0=200 currency2_0=210 currency4_0=0 "
            + "currency5_0=2 cohort_version=2 market_id=1",
            DefaultSet());

        (Saved.LiveOpsData.IsRuzoOfferActive, Saved.ProgressionEventsData.IsParrotEventActive, Attempt.MatchId) = (true, true, 42);
        // Infinite life makes currency5_0 read 5 although 2 lives are saved. The two running
        // events are joined by an underscore, and match_id comes last.
        _game.Get<ResourceManager>().AddInfiniteHeart(30);
        Assert.Contains("activity_source=parrot_event_ruzo_offer", DefaultSet());
        Assert.EndsWith("currency5_0=5 cohort_version=2 market_id=1 match_id=42", DefaultSet());

        // This is the counterpart of Brief: it keeps what comes before feature_name. The chosen
        // report matters only in that it sends a single event, and each call reads the state
        // afresh.
        string DefaultSet() => string.Join(' ', _game.Reported(analytics => analytics.Design.RateUsClose()).Single().Parameters
            .TakeWhile(parameter => parameter.Key != "feature_name").Select(parameter => $"{parameter.Key}={parameter.Value}"));
    }

    [Fact]
    public void AWonLevelReportsItsStartItsWinAndItsResult()
    {
        const string Page = "feature_name=difficulty_core player_level=7 page_source=super_hard";
        (Attempt.IsWin, Attempt.RemainedMoves, Attempt.PurchasedExtraMoves) = (true, -1, 1);

        // Start sends two events and Win three, and a change in their order would fail the test.
        // The 4 passed to Win appears at the end of the Complete event.
        AssertReports(
            analytics =>
            {
                analytics.CoreProgress.Start(Level);
                analytics.CoreProgress.Win(Level, 4);
            },
            $"{Page} page_number=2 page_name=match activity_type=pre_match activity_name=load_match",
            "progression Start Level 7",
            $"{Page} page_number=0 page_name=result_win activity_type=end_match activity_step=1 activity_name=result_win "
            + "amount2=50 transaction_id=0",
            "progression Complete Level 7 4",
            $"{Page} page_number=21 page_name=result_win activity_type=end_match activity_step=11 activity_name=result_choices");
    }

    /// <summary>
    /// The expected page joins a 1 if the first goal was missed and a 2 if the last of several was,
    /// or is -1 if neither was. So 3, 0, 5 gives "12", while 0, 6, 0 gives "-1" because goals in
    /// between are ignored, and a single missed goal gives just "1".
    /// </summary>
    [Theory]
    [InlineData("2", 0, 4)]
    [InlineData("1", 3, 0)]
    [InlineData("1", 3)]
    [InlineData("-1", 0)]
    [InlineData("-1", 0, 6, 0)]
    [InlineData("12", 3, 0, 5)]
    public void ALostLevelSaysWhetherTheFirstAndTheLastGoalWereMissed(string losePage, params int[] remaining)
    {
        // Goals are keyed 1, 2, 3 in the order of the arguments, so the dictionary's first and
        // last entries are the first and last values given.
        Attempt.RemainedTargets = remaining.Index().ToDictionary(goal => (TargetItem)(goal.Index + 1), goal => goal.Item);

        var events = _game.Reported(analytics => analytics.CoreProgress.Defeat(Level, isExitFromLevel: false));

        Assert.Equal((losePage, "-1", "1"), (events[0]["page_number"], events[0]["amount4"], events[0]["transaction_id"]));
        // The third event carries the sum of what was left, such as 8 for 3, 0, 5.
        Assert.Equal($"{remaining.Sum()}", events[2]["page_number"]);
    }

    [Fact]
    public void EachItemOfARewardIsAnEventAndOnlyTheFirstCarriesTheCurrencies()
    {
        const string Bonus = "feature_name=economy player_level=1 activity_name=bonus activity_type=evolution page_name=infinity_heart "
            + "page_source=3 item_type=daily_reward activity_step=0";
        Saved.ResourcesData.Lives = 2;
        ShopItem[] reward =
        [
            new(ResourceType.HandBooster, 1), new(ResourceType.Gem, 20),
            new(ResourceType.InfiniteLife, 30), new(ResourceType.RainbowPowerUp, 2),
        ];

        // The metrics service gets an event for each of the four items. The attribution service
        // gets one for the glove and one for the rainbow; the gems and the infinite life travel on
        // the glove's event as amount1 and amount4, and are left off the second so that they are
        // not counted twice.
        AssertReports(
            analytics => analytics.Resource.SourceResourcesFromDailyReward(3, reward),
            "resource Source glove 1 reward_daily 3-1",
            "resource Source gem 20 reward_daily 3-1",
            "resource Source infiniteHeart 30 reward_daily 3-1",
            "resource Source rainbow 2 reward_daily 3-1",
            $"{Bonus} amount1=20 amount4=3 item_name=glove transaction_id=0 amount=1",
            $"{Bonus} item_name=rainbow transaction_id=0 amount=2");
    }

    [Fact]
    public void BoostersBoughtAndUsedAreReportedWithTheirSigns()
    {
        const string Page = "feature_name=move_efficiency player_level=1 page_source=";
        Attempt.AverageRemainedTargetOnHammerBooster = 2.5f;

        // In attribution events a purchase has a negative price and a positive amount, and a use
        // has a negative amount. The metrics events keep amounts positive and give the direction
        // by Sink or Source. The average of 2.5 set above becomes the page number of the use.
        AssertReports(
            analytics =>
            {
                analytics.Resource.BuyBoosterOrPowerUp(ResourceType.LineBlastBooster, 2, 60, isPrepaid: false);
                analytics.CoreLevelDesign.ConsumedHammerBoosters(7, 2, isWin: false);
            },
            $"{Page} page_name=match item_type=ingame_booster activity_type=in_match activity_name=powerup_purchase "
            + "amount1=-60 item_name=shammer transaction_id=10 amount=2",
            "resource Sink gem 60 boost s_hammer-1",
            "resource Source shammer 2 boost match-1",
            "design Levels:7:Lose:ConsumedHammerBooster 2",
            $"{Page} page_number=2.5 page_name=match item_type=ingame_booster activity_type=in_match activity_name=powerup "
            + "item_name=hammer transaction_id=1 amount=-2");
    }

    [Fact]
    public void EachKindOfHelpIsReportedUnderItsOwnNames()
    {
        (Attempt.AverageRemainedTargetOnSledgehammerBooster, Attempt.AverageRemainedTargetOnGloveBooster) = (4, 5);

        var events = _game.Reported(analytics =>
        {
            analytics.CoreLevelDesign.ConsumedSledgehammerBoosters(7, 1, isWin: true);
            analytics.CoreLevelDesign.ConsumedGloveBoosters(7, 1, isWin: true);
            analytics.CoreLevelDesign.ConsumedRainbowPowerUps(7, 1, isWin: true);
            analytics.CoreLevelDesign.ConsumedBombBlasterPowerUps(7, 1, isWin: true);
            analytics.CoreLevelDesign.ConsumedDoublePlanePowerUps(7, 1, isWin: true);
        });

        // Each call sends a design event followed by an attribution event, so Chunk(2) pairs them
        // up. The last value of a booster is its average from Attempt, here 4 or 5, while the
        // power-ups report 0.
        Assert.Equal(
            [
                "Levels:7:Win:ConsumedSledgehammerBoosters shammer ingame_booster 4",
                "Levels:7:Win:ConsumedGloveBoosters glove ingame_booster 5",
                "Levels:7:Win:ConsumedRainbowPowerUps rainbow prepaid_powerup 0",
                "Levels:7:Win:ConsumedBombBlasterPowerUps rocket_bomb prepaid_powerup 0",
                "Levels:7:Win:ConsumedDoublePlanePowerUps double_plane prepaid_powerup 0",
            ],
            events.Chunk(2).Select(pair => $"{pair[0]["id"]} {pair[1]["item_name"]} {pair[1]["item_type"]} {pair[1]["page_number"]}"));
    }

    [Fact]
    public void APurchaseKeepsItsCaseHidesItsTokenAndIsFirstOnlyOnce()
    {
        const string Shop = "feature_name=shop page_type= page_number=1 page_name= page_source= player_level=1";
        var receipt = new PurchaseRecord { ProductId = Bundle.SKU, PurchaseToken = "Secret" };

        // The successful purchase keeps the case of the product id, the failed one reports it in
        // lower case, and the token appears as "***". Purchase alone also sends the flag for a
        // first purchase, between its own event and that of PurchaseBundle.
        AssertReports(
            analytics =>
            {
                analytics.Business.Purchase(Bundle, receipt);
                analytics.Business.PurchaseBundle(Bundle);
                analytics.Business.PurchaseFailed(Bundle);
            },
            $"{Shop} item_cost=50 item_name=QZ_Sample activity_step=0 activity_type=normal_bundle activity_name=purchase_success "
            + "is_first=true revenue=350000 detail=*** sku_name=QZ_Sample sku_type=normal_bundle sku_price=35 sku_exchange_rate=10000 "
            + "sku_currency1_amount=500 sku_currency_item1=gem sku_currency8_amount=0 sku_currency_item8=infinite_heart",
            "feature_name=flag player_level=1 flag_type=monetization flag_name=first_purcahse is_first=true",
            "business USD 3500 Bundle QZ_Sample Shop",
            $"{Shop} activity_step=0 activity_type=missing_revenue activity_name=purchase_failed sku_name=qz_sample "
            + "sku_type=normal_bundle sku_price=35 sku_exchange_rate=10000 sku_currency_item1=500 sku_currency_item8=1.5");

        // Single also proves that the flag event is not sent a second time.
        var second = _game.Reported(analytics => analytics.Business.Purchase(Bundle, receipt)).Single();
        Assert.Equal(("false", (35f, "USD")), (second["is_first"], second.Revenue));
    }

    [Fact]
    public void ShortagesAreCountedApartByOriginAndByTurn()
    {
        // GetValues sorts by value, so the slice leaves out the lowest one and keeps the ten
        // origins that the expected digits stand for.
        var origins = Enum.GetValues<InventoryFailedOrigin>()[1..];

        var events = _game.Reported(analytics =>
        {
            foreach (var origin in origins.Concat(origins))
                analytics.Resource.InventoryFailed(origin, 10, extraMoveTurn: 2);
            analytics.Resource.InventoryFailed(InventoryFailedOrigin.ExtraMove, 10, extraMoveTurn: 3);
        });

        // The first round counts 1 for each of the ten origins and the second counts 2, so the
        // origins have separate counters. The extra moves of turn 3 start again at 1, apart from
        // those of turn 2.
        Assert.Equal("1111111111" + "2222222222" + "1", string.Concat(events.Select(record => record["activity_step"])));
        Assert.Equal(("gem", "extra_move3"), (events[^1]["item_type"], events[^1]["item_name"]));
    }

    [Fact]
    public void AReportThatFailsIsLoggedAndTheRestStillGoOut()
    {
        // A reward of coins makes one of its reports throw. The exception must not reach this
        // call, and the event with the 5 coins still has to arrive.
        var events = _game.Reported(analytics => analytics.Resource.SourceResourcesFromDailyReward(1, [new(ResourceType.Coin, 5)]));

        Assert.Equal("5", Assert.Single(events)["amount2"]);
        // The failure has to show up in the log, so it is not swallowed silently.
        _game.ExpectError("ArgumentOutOfRange");
    }

    /// <summary>
    /// The step is not simply the number in the event's name: step 1 of level 4 reports tutorial2.
    /// Step 3 of level 5 sends a design event alone, and step 1 of level 9 has no events, so its
    /// expected list is empty.
    /// </summary>
    [Theory]
    [InlineData(9, 2, "tutorial_finish", "core_level9_tutorial2", "Tutorial:15:Match3Level09_InGameBooster_HammerTutorial_Passed")]
    [InlineData(
        4, 1, "core_level4_tutorial2", "Tutorial:11:Match3Level04_PaperPlaneMatchTutorial_Passed_PaperPlaneActivatedTutorial_Passed")]
    [InlineData(5, 3, "Tutorial:12:Match3Level05_RainbowActivatedTutorial_Passed")]
    [InlineData(9, 1)]
    public void APassedTutorialStepReportsItsOnboardingEvents(int level, int step, params string[] expected)
    {
        var events = _game.Reported(analytics => analytics.Tutorial.EmitCoreTutorial(level, step));

        // The kinds of events have different keys, so each is identified by the first it has: a
        // flag's name, then a page's name, then a design event's id.
        Assert.Equal(expected, events.Select(record => record["flag_name"] ?? record["page_name"] ?? record["id"]));
    }

    [Fact]
    public void TheTownsItemsAndUnitsAreNumberedByZone()
    {
        var ids = _game.Get<MetricsHelper>();
        // The ids depend on the town's records, so the fixed ones must be in place before any id
        // is requested.
        ids.Town = new Town();

        // In zone 3, the listed items 31 and 32 end in 02 and 03; the unlisted 99 gets the same id
        // as the last listed one.
        Assert.Equal(["660302", "660303", "660303"], new[] { 31, 32, 99 }.Select(ids.GetItemId));
        Assert.Equal("990232", ids.GetUnitItemId(233, 2));
        // The samples sit on borders: 4 and 5 fall in different zones, and 20 lies past the last
        // one and gives 0.
        Assert.Equal([1, 2, 4, 0], new[] { 4, 5, 19, 20 }.Select(MetricsHelper.ZoneNum));
        AssertReports(
            analytics => analytics.MetaProgress.QuestDone("Bench", 4, "Zori", 0, 7, isFromHUD: true, isMultiStep: true, isSecondStep: true),
            "feature_name=meta_progress player_level=1 page_type=bench page_number=4 page_name=marisel activity_step=7 activity_type=hud "
            + "activity_name=quest_done item_lvl=2");
    }

    [Fact]
    public void NoTwoEventsShareAToken()
    {
        // The constants are found by reflection through the ending of their names, so a new token
        // is checked without being added here, provided that it is public and its name ends in
        // "Token".
        var tokens = typeof(AttributionEventConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(constant => constant.Name.EndsWith("Token", StringComparison.Ordinal))
            .Select(constant => constant.GetValue(null))
            .ToList();

        // An empty list would count as distinct, so a renaming that hides the constants must fail
        // here first.
        Assert.NotEmpty(tokens);
        Assert.Distinct(tokens);
    }

    /// <summary>
    /// Compares the number, order and text of the events, leaving out the default parameters, which
    /// have a test of their own.
    /// </summary>
    private void AssertReports(Action<AnalyticsEventEmitter> act, params string[] expected) =>
        Assert.Equal(expected, _game.Reported(act).Select(record => record.Brief()));

    /// <summary>
    /// A town with fixed answers: items lie in zone 3 and units in zone 2 whatever the id, and a
    /// zone lists items 31 and 32, so the expected ids above depend on these values.
    /// </summary>
    private sealed class Town : ITownRecords
    {
        public int OpenAreaCount => 5;

        public int GetItemZone(int itemId) => 3;

        public int GetUnitZone(int unitId) => 2;

        public IEnumerable<int> GetZoneItems(int zone) => [31, 32];
    }
}
