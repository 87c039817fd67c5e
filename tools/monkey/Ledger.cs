using System.Text.Json;
using Autofac;

namespace Pebblemoor.Tools;

/// <summary>Keeps a player's books beside the game, through every restart, and compares the two after each frame.</summary>
/// <remarks>
/// Wins, chests, purchases and ads are booked from their causes, at the catalogue's amounts. Spending, daily rewards and charged lives
/// are booked from what the game reports to analytics. The coins reported as paid for the town must be what the town's bought things
/// have gained in worth (<see cref="TownHoldings"/>): nothing placed without its price, nothing paid for twice or lost.
/// </remarks>
internal sealed class Ledger(Tally tally) : IAnalyticsSink
{
    private const int UnlockStock = 3;

    /// <summary>What a win pays beyond the level's own reward for every XP level of the town above the first.</summary>
    private const int CoinsPerXpLevel = 10;

    private readonly List<AnalyticsRecord> _reports = [];

    // The areas' buildings seen standing: each counts towards the town's worth from then on, though nobody paid for it.
    private readonly HashSet<(int Type, int Id)> _given = [];
    // The quests, as the last frame on the map left them: completed, and those that pay as they complete.
    private readonly HashSet<int> _completedQuests = [];
    private readonly HashSet<int> _finishedQuests = [];
    private readonly HashSet<int> _shownQuests = [];
    private QuestManager? _questFlow;
    private bool _hasSeenQuests;
    private ILifetimeScope? _project;
    private PreferencesManager? _saved;
    private Balances? _balances;
    private Scene? _scene;
    private Attempt? _attempt;
    private int _level;
    private int _townWorth;
    private int _xpLevel;
    private string _unconsumed = "[]";

    public void InstallBindings(Bindings bindings)
    {
        bindings.Builder.RegisterInstance(this).As<IAnalyticsSink>();
        bindings.Builder.RegisterBuildCallback(project => _project = project);
    }

    void IAnalyticsSink.Write(AnalyticsRecord record) => _reports.Add(record);

    /// <summary>What a killed game did while the harness took it apart never happened.</summary>
    public void EndRun(bool wasKilled)
    {
        (_project, _saved) = (null, null);
        if (wasKilled)
            _reports.Clear();
    }

    public void Audit(GameDriver game)
    {
        if (_project is null)
            return;

        _saved ??= StartRun();
        _reports.ForEach(BookReport);
        _reports.Clear();
        BookPurchases(game.Stage.Preferences.GetString(SimulatedStore.OwnedKey, "[]"));
        BookAttempt(game);
        BookLevelUps();
        BookQuests(game.Scene);
        _balances!.Compare(_saved.ResourcesData);
        var town = Town(_saved);
        foreach (var (building, price) in town.Given)
        {
            if (_given.Add(building))
                _townWorth += price;
        }

        if (town.Worth is var worth && worth != _townWorth)
        {
            throw new FaultException(worth > _townWorth
                ? $"The town holds {worth - _townWorth} coins' worth of buildings and parts that were never paid for."
                : $"The town was paid {_townWorth - worth} coins for what neither stands nor lies in the inventory.");
        }

        if (_saved.CoreGameData.CurrentLevel != _level)
            throw new FaultException($"The player's wins lead to level {_level}, but the save is at {_saved.CoreGameData.CurrentLevel}.");
    }

    public void CheckNothingIsOwed() => _balances!.CheckNothingIsOwed();

    private T Get<T>()
        where T : notnull => _project!.Resolve<T>();

    private TownHoldings Town(PreferencesManager saved) => TownHoldings.Read(Get<PropertiesContainer>(), Get<SegmentsContainer>(), saved);

    private PreferencesManager StartRun()
    {
        var saved = Get<PreferencesManager>();
        Get<IRewardedAdNetwork>().AdFinished += BookAd;
        if (_balances is null)
        {
            (_balances, _level) = (new Balances(saved.ResourcesData, Get<DesignConfigs>().MaxLife), saved.CoreGameData.CurrentLevel);
            var town = Town(saved);
            (_townWorth, _xpLevel) = (town.Worth, saved.ResourcesData.XPLevel);
            _given.UnionWith(town.Given.Keys);
            _reports.Clear();
        }

        return saved;
    }

    private void BookAd(AdResult? result)
    {
        if (result is not { Completed: true })
            return;

        var ads = Get<VideoAdNetworkManager>();
        var zone = ads.GetAdZone(result.ZoneId);
        tally.Note($"ad {zone}");
        if (ads.GetAdReward(zone) is { ResourceType: ResourceType.Gem } gems)
            _balances!.Owe([gems]);
        else if (zone == AdZone.FreeLife)
            _balances!.Book(ResourceType.Life, 1);
    }

    /// <summary>The store forgets a product when the game consumes it, so its goods must arrive in that very frame.</summary>
    private void BookPurchases(string unconsumed)
    {
        if (unconsumed == _unconsumed)
            return;

        foreach (var purchase in Parse(_unconsumed).Except(Parse(unconsumed)))
        {
            var package = Get<StoreCatalogue>().Find(purchase.ProductId)!;
            tally.Note($"purchase {package.PackageType}");
            foreach (var item in package.Items)
                _balances!.Book(item.ResourceType, item.Count);
        }

        _unconsumed = unconsumed;

        static PurchaseRecord[] Parse(string json) => JsonSerializer.Deserialize<PurchaseRecord[]>(json)!;
    }

    private void BookAttempt(GameDriver game)
    {
        if (_scene != game.Scene && (_scene = game.Scene).Name == nameof(GameScene.CoreGame))
        {
            _attempt = new Attempt(game.Get<LevelModel>(), game.Get<LevelOutcome>());
            BookUnlock(_attempt.Level.LevelNumber);
        }

        if (_attempt is not { Outcome.IsWon: true, IsBooked: false })
            return;

        _attempt.IsBooked = true;
        _level = _attempt.Level.LevelNumber + 1;
        tally.Note("win");
        var xpLevels = Math.Max(0, _saved!.ResourcesData.XPLevel - 1);
        _balances!.Book(ResourceType.Coin, _attempt.Level.BaseReward + CoinsPerXpLevel * xpLevels);
        foreach (var chest in Get<ShopPackages>().IslandTreasures.Where(chest => chest.EndLevelNumber == _level))
        {
            tally.Note("chest");
            _balances.Owe(chest.RewardItems);
        }
    }

    /// <summary>Each XP level that the town reaches pays its coins and items as its popup closes, which may be a while later.</summary>
    private void BookLevelUps()
    {
        var level = _saved!.ResourcesData.XPLevel;
        if (level <= _xpLevel)
            return;

        tally.Note("XP level");
        _balances!.Owe(new XpLevelPay(Get<ContentStore>(), Get<MetaRewardsData>()).Between(_xpLevel, level));
        _xpLevel = level;
    }

    /// <summary>The level that teaches a booster or a power-up fills its stock.</summary>
    private void BookUnlock(int level)
    {
        var design = Get<DesignConfigs>();
        ResourceType? taught = level switch
        {
            _ when level == design.HammerBossterUnlockLevel => ResourceType.HammerBooster,
            _ when level == design.SledgeHammerBossterUnlockLevel => ResourceType.LineBlastBooster,
            _ when level == design.HandBossterUnlockLevel => ResourceType.HandBooster,
            _ when level == design.RainbowPowerUpUnlockLevel => ResourceType.RainbowPowerUp,
            _ when level == design.BombBlastPowerUpUnlockLevel => ResourceType.BombBlasterPowerUp,
            _ when level == design.DoubleRocketPowerUpUnlockLevel => ResourceType.DoubleRocketPowerUp,
            _ => null,
        };
        if (taught is { } type)
            _balances!.Owe([new ShopItem(type, Math.Max(0, UnlockStock - _balances[type]))]);
    }

    /// <summary>A quest pays its gems in the frame it completes, and a building part's quest reports them nowhere: so the quests'
    /// records are followed. A quest that its giver showed in this visit, or whose steps were all done, pays; one whose goal was met
    /// before it could be shown completes unpaid.</summary>
    private void BookQuests(Scene scene)
    {
        if (scene.Lookup<QuestDatabase>() is not { } progress || scene.Lookup<QuestsPropertiesDatabase>() is not { } quests)
            return;
        var flow = scene.Lookup<QuestManager>();
        if (!ReferenceEquals(flow, _questFlow))
        {
            _questFlow = flow;
            _shownQuests.Clear();
        }

        var isFirstLook = !_hasSeenQuests;
        _hasSeenQuests = true;
        foreach (var id in progress.CompletedQuests)
        {
            if (_completedQuests.Add(id) && !isFirstLook && (_finishedQuests.Contains(id) || _shownQuests.Contains(id)))
                BookFlow("gained by a quest", ResourceType.Gem, Math.Max(0, quests.GetQuest(id).RewardGem));
        }

        _finishedQuests.Clear();
        foreach (var (id, steps) in progress.AliveQuests)
        {
            if (quests.GetQuest(id).Count is var count && count >= 1 && steps >= count)
                _finishedQuests.Add(id);
        }

        _shownQuests.Clear();
        _shownQuests.UnionWith(flow?.showingQuests.Where(id => id != -1) ?? []);
    }

    private void BookReport(AnalyticsRecord report)
    {
        if (report.Event != "resource")
        {
            if (report["item_type"] is "charging_heart" or "heart")
                BookFlow($"gained by {report["item_type"]}", ResourceType.Life, int.Parse(report["amount4"]!));
            return;
        }

        var (reason, amount) = (report["item_type"], int.Parse(report["amount"]!));
        if (report["currency"] == MetricsEventConstants.HeartCurrency)
            BookLostLife();
        else if (report["flow"] == nameof(TransactionType.Sink) && report["currency"] == MetricsEventConstants.Coin)
            BookTownSpending(reason, amount);
        else if (report["flow"] == nameof(TransactionType.Sink))
            BookFlow($"spent on {reason}", TypeOf(report), -amount);
        else if (reason is MetricsEventConstants.BoosterItemType or MetricsEventConstants.DailyRewardItemType
                 or MetricsEventConstants.CompleteUnitRewardItemType)
            BookFlow($"gained by {reason}", TypeOf(report), amount);

        static ResourceType TypeOf(AnalyticsRecord report) => Enum.GetValues<ResourceType>()
            .Where(type => type is ResourceType.Gem or ResourceType.InfiniteLife || type.IsBooster() || type.IsPowerUp())
            .First(type => MetricsResourceEventEmitter.GetCurrency(type) == report["currency"]);
    }

    private void BookTownSpending(string? reason, int amount)
    {
        if (!TownHoldings.IsTownSpending(reason))
            throw new FaultException($"{amount} coins were reported spent on {reason}, which is no part of the town.");

        _townWorth += amount;
        BookFlow($"spent on {reason}", ResourceType.Coin, -amount);
    }

    private void BookLostLife()
    {
        if (_attempt is not { IsBooked: false })
            throw new FaultException("A life was taken for a level that was won, or already paid for.");

        _attempt.IsBooked = true;
        BookFlow("lost", ResourceType.Life, -1);
    }

    private void BookFlow(string how, ResourceType type, int amount)
    {
        tally.Note($"{type} {how}");
        _balances!.Book(type, amount);
    }

    /// <summary>One try at a level, which ends in one win or costs one life at most.</summary>
    private sealed record Attempt(LevelModel Level, LevelOutcome Outcome)
    {
        public bool IsBooked { get; set; }
    }
}
