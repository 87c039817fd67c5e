/*
 * Builds the parameter sets that the emitters extend, and turns finished sets into events for the
 * attribution service. The sets are layered: the default set holds balances and match data, the
 * feature set adds a feature and level, and the narrower builders add to that. Plain events leave
 * through TrackAttributionEvent, which TrackEventWithTransactions also calls after adding currency
 * and item amounts; revenue events have their own way out. Balances, shop state and level data are
 * read when a set is built, so callers must update them before or after with care. Apart from
 * this, GetCounter lets callers read and raise the saved shortage counts.
 */
using System.Globalization;
using Pebblemoor.Board.Design;
using Pebblemoor.Board.Outcome;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kinds;
using Pebblemoor.Foundation.Records;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Services.Ads;
using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>Builds the parameter sets that attribution events start from, hands events over, and counts shortages of currency.</summary>
public sealed class AttributionEventHelper(
    PreferencesManager preferences,
    ShopData shop,
    CoreLevelAnalyticsData level,
    AdNetworkConfig ads,
    Lazy<LifeManager> lives,
    DesignConfigs design,
    IAttributionService service)
{
    private const int MarketId = 1;

    /// <summary>How many lives a full refill would add; infinite life is reported as this amount.</summary>
    public int MissingLives => design.MaxLife - Resources.Lives;

    private int CurrentLevel => preferences.CoreGameData.CurrentLevel;

    private ResourcesData Resources => preferences.ResourcesData;

    /// <summary>
    /// The lazy manager is resolved at the first read, so constructing this helper does not by
    /// itself create it.
    /// </summary>
    private bool HasInfiniteLife => lives.Value.HasInfiniteLife.Value;

    /// <summary>
    /// A saved level below 1 is reported as 1.
    /// </summary>
    private int StateLevel => Math.Max(Resources.XPLevel, 1);

    /// <summary>
    /// A null or empty saved cohort falls back to the one that the preferences work out.
    /// </summary>
    private string Cohort => preferences.NetworkData.Cohort is { Length: > 0 } cohort ? cohort : preferences.GetCohort();

    /// <summary>
    /// A null model or an unlisted difficulty gives an empty string, which AsText keeps because it
    /// drops only nulls.
    /// </summary>
    public static string GetDifficulty(LevelModel? levelModel) => levelModel?.LevelDifficulty switch
    {
        LevelDifficulty.Normal => "normal",
        LevelDifficulty.Hard => "hard",
        LevelDifficulty.SuperHard => "super_hard",
        _ => "",
    };

    /// <summary>
    /// Throws for an unlisted type, such as Life or Xp, where the other name tables here return an
    /// empty string. TrackEventWithTransactions calls it for each type in the power-up and booster
    /// range, so a type added to that range needs a name here too.
    /// </summary>
    public static string GetResourceItemName(ResourceType type) => type switch
    {
        ResourceType.Coin => "coin",
        ResourceType.Gem => "gem",
        ResourceType.BombBlasterPowerUp => "rocket_bomb",
        ResourceType.RainbowPowerUp => "rainbow",
        ResourceType.DoubleRocketPowerUp => "double_plane",
        ResourceType.HammerBooster => "hammer",
        ResourceType.HandBooster => "glove",
        ResourceType.LineBlastBooster => "shammer",
        ResourceType.InfiniteLife => "heart",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// The turn matters only for extra moves, where turn 2 gives extra_move2.
    /// </summary>
    public static string GetInventoryFailedItemName(InventoryFailedOrigin failedOrigin, int extraMoveTurn) => failedOrigin switch
    {
        InventoryFailedOrigin.Rainbow => "rainbow",
        InventoryFailedOrigin.BombBlaster => "rocket_bomb",
        InventoryFailedOrigin.DoubleRocket => "double_plane",
        InventoryFailedOrigin.Hammer => "hammer",
        InventoryFailedOrigin.SledgeHammer => "shammer",
        InventoryFailedOrigin.Glove => "glove",
        InventoryFailedOrigin.ExtraMove => $"extra_move{extraMoveTurn}",
        InventoryFailedOrigin.Heart => "heart",
        InventoryFailedOrigin.Item => "item_shop",
        InventoryFailedOrigin.UnitItem => "unit_item",
        _ => "",
    };

    /// <summary>
    /// Names the currency that ran short. None needs its own arm, or the fallback would report it
    /// as gems; an origin added later counts as gems unless it is listed.
    /// </summary>
    public static string GetInventoryFailedItemType(InventoryFailedOrigin failedOrigin) => failedOrigin switch
    {
        InventoryFailedOrigin.None => "",
        InventoryFailedOrigin.Item or InventoryFailedOrigin.UnitItem => "coin",
        _ => "gem",
    };

    public EventParameters GetDefaultParameters()
    {
        // These are balances, not changes. While infinite life runs, currency5_0 is the maximum
        // number of lives whatever the saved count.
        var parameters = new EventParameters().With(
            ("package_name", BuildSettings.PackageName),
            ("state_level", StateLevel),
            ("activity_source", GetCurrentEvents()),
            ("currency1_0", Resources.Gems),
            ("currency2_0", Resources.Coins),
            ("currency4_0", Resources.XP),
            ("currency5_0", HasInfiniteLife ? design.MaxLife : Resources.Lives),
            ("cohort_version", Cohort),
            ("market_id", MarketId));
        // Without a positive match id the key is left out entirely, not sent as 0.
        return level.MatchId > 0 ? parameters.With(("match_id", level.MatchId)) : parameters;
    }

    /// <summary>
    /// Leaves out balances, running events and the match id, and so does not resolve the lazy life
    /// manager.
    /// </summary>
    public EventParameters GetGeneralParameters() => new EventParameters().With(
        ("package_name", BuildSettings.PackageName),
        ("state_level", StateLevel),
        ("player_level", CurrentLevel),
        ("cohort_version", Cohort),
        ("market_id", MarketId));

    /// <summary>The default set, then the feature's name and the player's level.</summary>
    public EventParameters GetFeatureParameters(string featureName, int? playerLevel = null) => GetDefaultParameters().With(
        ("feature_name", featureName),
        ("player_level", playerLevel ?? CurrentLevel));

    /// <summary>
    /// The level reported is that of the given model, not the saved current level; the model must
    /// not be null.
    /// </summary>
    public EventParameters GetProgressEventParameters(LevelModel levelModel) =>
        GetFeatureParameters("difficulty_core", levelModel.LevelNumber).With(("page_source", GetDifficulty(levelModel)));

    /// <summary>
    /// With a null model player_level falls back to the saved current level and page_source is
    /// empty.
    /// </summary>
    public EventParameters GetMoveEfficiencyEventParameters(LevelModel? levelModel) =>
        GetFeatureParameters("move_efficiency", levelModel?.LevelNumber).With(("page_source", GetDifficulty(levelModel)));

    public EventParameters GetSocialEventParameters() => GetFeatureParameters("social");

    public EventParameters GetMetaEventParameters() => GetFeatureParameters("meta_progress");

    public EventParameters GetStoryEventParameters() => GetFeatureParameters("story");

    public EventParameters GetFlagParameters() => GetFeatureParameters("flag");

    /// <summary>
    /// Describes the shop as it stands now, so its open method, source and chosen package must be
    /// set before this is called.
    /// </summary>
    public EventParameters GetBusinessEventParameters() => GetDefaultParameters().With(
        ("feature_name", "shop"),
        ("page_type", GetTriggerName(shop.OpenMethod)),
        ("page_number", shop.IsShopPageExpanded ? 2 : 1),
        ("page_name", GetShopPageName()),
        ("page_source", GetShopPageSource()),
        ("player_level", CurrentLevel));

    /// <summary>
    /// A zone without a scenario does not fail: it gives an empty trigger and name, and number -1.
    /// </summary>
    public EventParameters GetAdNetworkEventParameters(AdZone adZone) => GetFeatureParameters("advertisement").With(
        ("page_type", GetTriggerName(GetAdScenario(adZone).Trigger)),
        ("page_number", GetAdScenarioNumber(adZone)),
        ("page_name", GetAdScenarioName(adZone)),
        ("page_source", BuildSettings.AdNetworkName));

    public EventParameters GetBonusParameters(IReadOnlyList<ShopItem> items)
    {
        var parameters = GetFeatureParameters("economy").With(("activity_name", "bonus"), ("activity_type", "evolution"));
        // One infinite life among the items is enough to set page_name; an empty list leaves the
        // key out.
        var hasInfiniteLife = items.Any(item => item.ResourceType == ResourceType.InfiniteLife);
        return hasInfiniteLife ? parameters.With(("page_name", "infinity_heart")) : parameters;
    }

    /// <summary>
    /// Both flags are folded into one label because activity_source holds a single value, so a
    /// further event multiplies the cases.
    /// </summary>
    public string GetCurrentEvents() =>
        (preferences.ProgressionEventsData.IsParrotEventActive, preferences.LiveOpsData.IsRuzoOfferActive) switch
        {
            (true, true) => "parrot_event_ruzo_offer",
            (true, false) => "parrot_event",
            (false, true) => "ruzo_offer",
            (false, false) => "",
        };

    public string GetAdScenarioName(AdZone adZone) => GetAdScenario(adZone).Name;

    public int GetAdScenarioNumber(AdZone adZone) => GetAdScenario(adZone).Number;

    public void TrackAttributionEvent(string token, EventParameters parameters) =>
        service.Track(new AttributionEvent(token, [.. AsText(parameters).Select(entry => (entry.Key, entry.Value.ToLowerInvariant()))]));

    /// <summary>Keeps the case of the values, because the product id and the purchase token are matched against the store's.</summary>
    public void TrackAttributionRevenueEvent(string token, EventParameters parameters, float price, string currency) =>
        service.Track(new AttributionEvent(token, [.. AsText(parameters)], (price, currency)));

    /// <summary>Sends one event, or one for each power-up or booster moved; only the first carries the amounts of the currencies.</summary>
    public void TrackEventWithTransactions(string token, EventParameters parameters, params IReadOnlyList<TransactionData> transactions)
    {
        // The amounts go into a copy, so the caller's set stays free of them and can be the base
        // of the later events below.
        var next = WithCurrencyAmounts(parameters.Copy(), transactions);
        // Worked out once over all the transactions, so events split from one call share the same
        // id.
        var transactionId = GetTransactionId(transactions);
        // Compares enum values, so it relies on their declared order: a power-up or booster
        // outside these bounds gets no item event. The query is deferred and runs once for Any and
        // again for the loop.
        var items = transactions.Where(moved => moved.Resource is >= ResourceType.BombBlasterPowerUp and <= ResourceType.LineBlastBooster);
        // With no items the loop below sends nothing, so a move of currency alone goes out here as
        // a single event.
        if (!items.Any())
            TrackAttributionEvent(token, next.With(("transaction_id", transactionId)));

        foreach (var item in items)
        {
            // A gem sink passed with a hammer and a rainbow sends two events: the hammer's with
            // amount1, then the rainbow's without it.
            TrackAttributionEvent(token, next.With(
                ("item_name", GetResourceItemName(item.Resource)),
                ("transaction_id", transactionId),
                ("amount", item.SignedAmount)));
            // Starts again from the set without currency amounts; otherwise adding up the events
            // would count the same gems or coins once for each item.
            next = parameters.Copy();
        }
    }

    /// <summary>
    /// An origin that has no counter reads as 0.
    /// </summary>
    public int GetInventoryFailedFrequency(InventoryFailedOrigin failedOrigin, int extraMoveTurn) =>
        GetCounter(failedOrigin, extraMoveTurn).Count;

    /// <summary>
    /// Does nothing for an origin without a counter, since its Increase is null.
    /// </summary>
    public void IncreaseInventoryFailedFrequency(InventoryFailedOrigin failedOrigin, int extraMoveTurn) =>
        GetCounter(failedOrigin, extraMoveTurn).Increase?.Invoke();

    /// <summary>
    /// Nulls are removed before conversion, so their keys are not sent. The invariant culture keeps
    /// a float as 2.5 where a device language would write 2,5.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> AsText(EventParameters parameters) => parameters
        .Where(entry => entry.Value is not null)
        .Select(entry => (entry.Key, Convert.ToString(entry.Value, CultureInfo.InvariantCulture)!));

    private static string GetTriggerName(EventTriggerMethod method) => method switch
    {
        EventTriggerMethod.Button => "button",
        EventTriggerMethod.OnDemand => "on_demand",
        _ => "",
    };

    /// <summary>
    /// Looks at directions and not at amounts, so a sink of 0 still counts as a sink.
    /// </summary>
    private static int GetTransactionId(IReadOnlyList<TransactionData> transactions)
    {
        var hasSource = transactions.Any(moved => moved.Type == TransactionType.Source);
        var hasSink = transactions.Any(moved => moved.Type == TransactionType.Sink);
        return (hasSource, hasSink) switch
        {
            (true, true) => AttributionEventConstants.SourceAndSink,
            (true, false) => AttributionEventConstants.Source,
            (false, true) => AttributionEventConstants.Sink,
            (false, false) => -1,
        };
    }

    /// <summary>
    /// Writes into the set it is given and returns that same set, which is why the caller passes a
    /// copy.
    /// </summary>
    private EventParameters WithCurrencyAmounts(EventParameters parameters, IReadOnlyList<TransactionData> transactions)
    {
        foreach (var moved in transactions)
        {
            // Infinite life has no amount of its own, so it is reported as the lives missing: a
            // maximum of 5 with 2 left gives 3. While it runs, a plain life fails the guard and
            // falls to the null key, as items do.
            var (key, amount) = moved.Resource switch
            {
                ResourceType.Gem => ("amount1", moved.SignedAmount),
                ResourceType.Coin => ("amount2", moved.SignedAmount),
                ResourceType.Xp => ("amount3", moved.SignedAmount),
                ResourceType.InfiniteLife => ("amount4", MissingLives),
                ResourceType.Life when !HasInfiniteLife => ("amount4", moved.SignedAmount),
                _ => (null, 0),
            };
            // The amount is assigned and not summed, so a call should list each currency once;
            // both kinds of life share amount4.
            if (key is not null)
                parameters[key] = amount;
        }
        return parameters;
    }

    private string GetShopPageName() => shop.OpenSource switch
    {
        ShopOpenSource.PreMatch => "pre_match",
        ShopOpenSource.InMatch => "in_match",
        ShopOpenSource.PostMatch => "post_match",
        ShopOpenSource.HeartPopup => "heart_popup",
        ShopOpenSource.MetaShopIcon => "meta_shop_icon",
        ShopOpenSource.MetaSpecialIcon => "meta_special_icon",
        _ => "",
    };

    /// <summary>
    /// The arms for particular packages must stay above the general one for the special icon. That
    /// icon with no package gives special_offer, and other sources give store whatever the package.
    /// </summary>
    private string GetShopPageSource() => (shop.OpenSource, shop.PackageToBuy?.PackageType) switch
    {
        (ShopOpenSource.None, _) => "",
        (ShopOpenSource.MetaSpecialIcon, PackageType.StarterOffer) => "one_time_offer",
        (ShopOpenSource.MetaSpecialIcon, PackageType.RuzoOffer) => "liveops",
        (ShopOpenSource.MetaSpecialIcon, _) => "special_offer",
        _ => "store",
    };

    /// <summary>
    /// The one table behind a zone's trigger, name and number, so a new zone needs just one arm.
    /// Names and numbers come from the ad configuration, while the triggers are fixed here.
    /// </summary>
    private (EventTriggerMethod Trigger, string Name, int Number) GetAdScenario(AdZone adZone) => adZone switch
    {
        AdZone.FreeLife => (EventTriggerMethod.OnDemand, ads.FreeLifeScenarioName, ads.FreeLifeScenarioNumber),
        AdZone.FreeRainbow => (EventTriggerMethod.OnDemand, ads.RainbowAdScenarioName, ads.RainbowAdScenarioNumber),
        AdZone.FreeGem => (EventTriggerMethod.Button, ads.FreeGemAdScenarioName, ads.FreeGemAdScenarioNumber),
        AdZone.ExtraMove => (EventTriggerMethod.OnDemand, ads.ExtraMovesAdScenarioName, ads.ExtraMovesAdScenarioNumber),
        AdZone.PreLevelExtraMove =>
            (EventTriggerMethod.OnDemand, ads.PreLevelExtraMovesAdScenarioName, ads.PreLevelExtraMovesAdScenarioNumber),
        AdZone.ExtraGem => (EventTriggerMethod.OnDemand, ads.ExtraGemAdScenarioName, ads.ExtraGemAdScenarioNumber),
        _ => (EventTriggerMethod.None, "", -1),
    };

    /// <summary>
    /// Pairs each count with the action that raises the same counter, so reading and raising cannot
    /// drift to different fields. Count is a snapshot: invoking Increase does not change the number
    /// already returned.
    /// </summary>
    private (int Count, Action? Increase) GetCounter(InventoryFailedOrigin failedOrigin, int turn)
    {
        // The actions capture this local, so they raise the counter on the object that was read
        // even if the preferences hold another one by then.
        var saved = Resources;
        return failedOrigin switch
        {
            InventoryFailedOrigin.Rainbow =>
                (saved.RainbowPowerUpInventoryFailedFrequency, () => saved.RainbowPowerUpInventoryFailedFrequency++),
            InventoryFailedOrigin.BombBlaster =>
                (saved.BombBlasterPowerUpInventoryFailedFrequency, () => saved.BombBlasterPowerUpInventoryFailedFrequency++),
            InventoryFailedOrigin.DoubleRocket =>
                (saved.DoubleRocketPowerUpInventoryFailedFrequency, () => saved.DoubleRocketPowerUpInventoryFailedFrequency++),
            InventoryFailedOrigin.Hammer =>
                (saved.HammerBoosterInventoryFailedFrequency, () => saved.HammerBoosterInventoryFailedFrequency++),
            InventoryFailedOrigin.SledgeHammer =>
                (saved.SledgeHammerBoosterInventoryFailedFrequency, () => saved.SledgeHammerBoosterInventoryFailedFrequency++),
            InventoryFailedOrigin.Glove =>
                (saved.GloveBoosterInventoryFailedFrequency, () => saved.GloveBoosterInventoryFailedFrequency++),
            InventoryFailedOrigin.ExtraMove => (
                saved.GetExtraMoveTurnToInventoryFailedFrequency(turn),
                () => saved.IncrementExtraMoveTurnToInventoryFailedFrequency(turn)),
            InventoryFailedOrigin.Heart =>
                (saved.HeartInventoryFailedFrequency, () => saved.HeartInventoryFailedFrequency++),
            InventoryFailedOrigin.Item =>
                (saved.ItemCoinInventoryFailedFrequency, () => saved.ItemCoinInventoryFailedFrequency++),
            InventoryFailedOrigin.UnitItem =>
                (saved.UnitItemCoinInventoryFailedFrequency, () => saved.UnitItemCoinInventoryFailedFrequency++),
            _ => (0, null),
        };
    }
}
