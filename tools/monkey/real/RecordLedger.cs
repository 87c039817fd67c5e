using System.Collections.Immutable;
using System.Text.Json;
using Autofac;

namespace Pebblemoor.Tools;

/// <summary>Explains the balances of a killed game's save from the save that its run began with and the reports of the run.</summary>
/// <remarks>
/// Reports reach their file in the order in which they were made, and the save holds the end of some frame, so the save must be
/// the opening plus the effects of the reports up to some point: what came after it was lost with the kill. Wins, spending,
/// chests, daily rewards and the gems of purchases are reported with their amounts, and the other goods of a purchase with its
/// package. The boosters that a lesson hands out are not, nor the rewards of an ad, and may be collected or not. The coins paid for
/// the town, with the buildings of the areas that opened, must have raised the town's worth (<see cref="TownHoldings"/>) by as much,
/// at the same point. An XP level
/// reached pays its coins and items when its popup closes, unreported, and may have paid them or not.
/// Lives and infinite life follow the clock, and are left out.
/// </remarks>
internal static class RecordLedger
{
    private const int UnlockStock = 3;

    private static readonly ResourceType[] Kinds =
        [ResourceType.Coin, ResourceType.Gem, .. Enum.GetValues<ResourceType>().Where(type => type.IsBooster() || type.IsPowerUp())];

    /// <returns>Null when the save is explained; otherwise what is not.</returns>
    public static string? Explain(
        ImmutableDictionary<string, PreferenceValue> opening, ImmutableDictionary<string, PreferenceValue> saved, string reports)
    {
        using var before = new Reading(opening);
        using var after = new Reading(saved);
        if ((before.Error ?? after.Error) is { } error)
            return error;

        var (start, end) = (before.Balances(), after.Balances());
        var (firstLevel, lastLevel) = (before.Level, after.Level);
        var booked = new Dictionary<ResourceType, int>(start);
        var owed = Kinds.ToDictionary(type => type, type => lastLevel >= firstLevel ? before.StockTaught(type, firstLevel, lastLevel) : 0);
        foreach (var item in before.PayOfXpLevelsUpTo(after.XpLevel).Where(item => owed.ContainsKey(item.ResourceType)))
            owed[item.ResourceType] += item.Count;
        var (townBefore, townAfter) = (before.Town, after.Town);
        var (wins, town) = (0, townBefore.Worth + townAfter.BroughtSince(townBefore));
        foreach (var report in Parse(reports).Append(null))
        {
            if (firstLevel + wins == lastLevel && town == townAfter.Worth
                && Kinds.All(type => end[type] - booked[type] is var rest && rest >= 0 && rest <= owed[type]))
                return null;
            if (report is null)
                break;
            wins += before.Book(report, booked, owed, ref town);
        }

        return $"The save holds {Show(end)} at level {lastLevel} and a town worth {townAfter.Worth}, but the run began with "
            + $"{Show(start)} at level {firstLevel} and a town worth {townBefore.Worth}, and its reports lead to {Show(booked)} at level "
            + $"{firstLevel + wins} and a town worth {town}, with {Show(owed)} that may have been given besides.";
    }

    private static string Show(Dictionary<ResourceType, int> balances) =>
        string.Join(", ", balances.Where(balance => balance.Value != 0).Select(balance => $"{balance.Value} {balance.Key}"));

    private static IEnumerable<JsonElement?> Parse(string reports) =>
        reports.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => (JsonElement?)JsonDocument.Parse(line).RootElement);

    /// <summary>A save as the game reads it, in a game without a window.</summary>
    private sealed class Reading : IDisposable
    {
        private readonly GameDriver _game;
        private readonly ILifetimeScope _project;

        public Reading(ImmutableDictionary<string, PreferenceValue> values)
        {
            ILifetimeScope? project = null;
            var launch = new LaunchOptions { Overrides = bindings => bindings.Builder.RegisterBuildCallback(scope => project = scope) };
            _game = new GameDriver(launch, new MemoryPreferenceStorage(values));

            // The project's container is built in the first frame.
            for (var frame = 0; project is null && frame < 10; frame++)
                _game.Step();
            _project = project ?? throw new HarnessException("The game built no container.");
            Saved = Get<PreferencesManager>();
            Error = _game.Log.Errors is [var first, ..] ? $"The save can't be read as it is: {first}" : null;
        }

        public string? Error { get; }

        public int Level => Saved.CoreGameData.CurrentLevel;

        public int XpLevel => Saved.ResourcesData.XPLevel;

        /// <summary>What the XP levels that this save has not been paid for may pay, up to the level given.</summary>
        public IEnumerable<ShopItem> PayOfXpLevelsUpTo(int level)
        {
            var record = BuildingRecordJson.Parse(Saved.GetText(DatabasePlayerXp.RewardPaidKey) ?? "{}");
            var paid = BuildingRecordJson.Number(record, "paid", XpLevel);
            return new XpLevelPay(Get<ContentStore>(), Get<MetaRewardsData>()).Between(Math.Min(paid, XpLevel), level);
        }

        public TownHoldings Town => TownHoldings.Read(Get<PropertiesContainer>(), Get<SegmentsContainer>(), Saved);

        private PreferencesManager Saved { get; }

        public Dictionary<ResourceType, int> Balances() => Kinds.ToDictionary(type => type, type => type switch
        {
            ResourceType.Coin => Saved.ResourcesData.Coins,
            ResourceType.Gem => Saved.ResourcesData.Gems,
            _ => Saved.ResourcesData.GetCountRx(type).CurrentValue,
        });

        /// <summary>What the lessons of the levels from the first to the last may hand out of a booster or power-up.</summary>
        public int StockTaught(ResourceType type, int first, int last)
        {
            var design = Get<DesignConfigs>();
            int[] levels = type switch
            {
                ResourceType.HammerBooster => [design.HammerBossterUnlockLevel],
                ResourceType.LineBlastBooster => [design.SledgeHammerBossterUnlockLevel],
                ResourceType.HandBooster => [design.HandBossterUnlockLevel],
                ResourceType.RainbowPowerUp => [design.RainbowPowerUpUnlockLevel],
                ResourceType.BombBlasterPowerUp => [design.BombBlastPowerUpUnlockLevel],
                ResourceType.DoubleRocketPowerUp => [design.DoubleRocketPowerUpUnlockLevel],
                _ => [],
            };
            return levels.Any(level => level >= first && level <= last) ? UnlockStock : 0;
        }

        /// <summary>Books the effects of one report; coins paid for the town raise its worth.</summary>
        /// <returns>1 for a win, otherwise 0.</returns>
        public int Book(JsonElement? report, Dictionary<ResourceType, int> booked, Dictionary<ResourceType, int> owed, ref int town)
        {
            var (service, kind) = (report!.Value.GetProperty("service").GetString(), report.Value.GetProperty("event").GetString());
            var parameters = report.Value.GetProperty("parameters");
            string Parameter(string name) => parameters.TryGetProperty(name, out var value) ? value.GetString() ?? "" : "";

            if (service == "metrics" && kind == "resource" && TypeOf(Parameter("currency")) is { } type)
            {
                var amount = (int)float.Parse(Parameter("amount"), System.Globalization.CultureInfo.InvariantCulture);
                booked[type] += Parameter("flow") == nameof(TransactionType.Sink) ? -amount : amount;
                if (type == ResourceType.Coin && Parameter("flow") == nameof(TransactionType.Sink)
                    && TownHoldings.IsTownSpending(Parameter("item_type")))
                    town += amount;
                return type == ResourceType.Coin && Parameter("flow") == nameof(TransactionType.Source) ? 1 : 0;
            }

            if (service == "metrics" && kind == "business" && Get<StoreCatalogue>().Find(Parameter("item_id")) is { } package)
            {
                var goods = package.Items.Where(item => Kinds.Contains(item.ResourceType) && item.ResourceType != ResourceType.Gem);
                foreach (var item in goods)
                    booked[item.ResourceType] += item.Count;
            }
            else if (Parameter("activity_name") == "ad_complete")
            {
                // Which ad it was is not said, so it may have given the most that any ad gives.
                var rewards = Enum.GetValues<AdZone>().Select(Get<VideoAdNetworkManager>().GetAdReward).ToList();
                foreach (var given in Kinds)
                {
                    owed[given] += rewards.Where(reward => reward.ResourceType == given)
                        .Select(reward => reward.Count)
                        .DefaultIfEmpty()
                        .Max();
                }
            }

            return 0;
        }

        public void Dispose() => _game.Stage.Dispose();

        private T Get<T>()
            where T : notnull => _project.Resolve<T>();

        private static ResourceType? TypeOf(string currency) => currency == MetricsEventConstants.Coin
            ? ResourceType.Coin
            : Kinds.Where(type => type != ResourceType.Coin).Cast<ResourceType?>()
                .FirstOrDefault(type => MetricsResourceEventEmitter.GetCurrency(type!.Value) == currency);
    }
}
