namespace Pebblemoor.Tools;

/// <summary>
/// Plays the town's economy through every level: a player who wins each level once and, before each level, buys the cheapest thing on
/// offer that the coins cover, again and again, each decoration once and each part in turn, until nothing more is affordable.
/// </summary>
/// <remarks>
/// A decoration is on offer once its zone is open and its levels are won; a part once its unit's area is open, the part before it is
/// bought and its levels are won, the first part one level early as the unit menu sells it. A win pays the level's base reward and 10
/// for each XP level above the first; reaching an XP level pays the coins of the row before it, the last row for any level past the
/// table; the fourth part of a unit adds the unit's XP. Roads and static buildings are not part of the town that is bought.
/// </remarks>
public sealed class TownEconomy
{
    /// <summary>What a win pays on top of the level's base reward, for each XP level above the first.</summary>
    public const int CoinsPerXpLevel = 10;

    private readonly List<Purchase> _things;
    private readonly IReadOnlyList<XpRow> _table;
    private readonly IReadOnlyDictionary<int, int> _areaLevels;
    private readonly IReadOnlyList<int> _zoneLevels;

    /// <param name="areaLevels">The XP level at which the area of each large building type opens.</param>
    /// <param name="zoneLevels">The XP level at which zone 1, 2 and so on opens.</param>
    /// <param name="quests">The quests, whose counted decorations a player who follows them buys more than once.</param>
    public TownEconomy(
        PropertiesContainer buildings,
        IReadOnlyList<XpRow> table,
        IReadOnlyDictionary<int, int> areaLevels,
        IReadOnlyList<int> zoneLevels,
        IReadOnlyList<QuestProperties>? quests = null)
    {
        (_table, _areaLevels, _zoneLevels) = (table, areaLevels, zoneLevels);
        var items = buildings.Items.Where(item => item.BuildingType == BuildingType.Item && !item.isStatic).ToList();
        _things =
        [
            .. items.Select(item => new Purchase(item.Name, item.Type, 0, item.Zone, item.MinCoreLevel, item.Price, item.XpReward, 0)),
            .. (quests ?? []).Where(quest => quest is { QuestType: QuestType.ShopItem, Count: > 1 }).SelectMany(quest => items
                .Where(item => item.Type == quest.ItemType)
                .SelectMany(item => Enumerable.Range(2, quest.Count - 1).Select(copy => new Purchase(
                    $"{item.Name} {copy} for quest {quest.Id}",
                    item.Type,
                    0,
                    item.Zone,
                    Math.Max(item.MinCoreLevel, quest.CoreLevel),
                    item.Price,
                    item.XpReward,
                    0)))),
            .. buildings.Units.SelectMany(unit => unit.parts.Select(part => new Purchase(
                $"{unit.Name} {part.Name}",
                unit.Type,
                part.Type,
                unit.Zone,
                part.Type == 1 ? part.RequiredCoreLevel - 1 : part.RequiredCoreLevel,
                part.RequiredGold,
                part.XpReward,
                part.Type == unit.parts.Max(other => other.Type) ? unit.XPReward : 0))),
        ];
    }

    /// <summary>The things that the town sells: each decoration once, and again for each further one that a quest counts, and the
    /// parts of its large buildings.</summary>
    public IReadOnlyList<Purchase> Things => _things;

    /// <param name="baseRewards">The base reward of each level, the first level's first.</param>
    /// <param name="winRates">The share of its plays in which each level is won, by which the plays are counted.</param>
    public EconomyRun Run(IReadOnlyList<int> baseRewards, IReadOnlyList<double> winRates, int startingCoins)
    {
        var wallet = new Wallet(_table) { Coins = startingCoins, Earned = startingCoins };
        var bought = new Dictionary<Purchase, int>();
        var offered = new Dictionary<Purchase, int>();
        var offeredXpLevel = new Dictionary<Purchase, int>();
        var zoneOpened = new Dictionary<int, int>();
        var rows = new List<EconomyLevel>();
        var plays = 0.0;
        for (var level = 1; level <= baseRewards.Count; level++)
        {
            var won = level - 1;
            while (true)
            {
                var onOffer = _things.Where(thing => !bought.ContainsKey(thing) && IsOnOffer(thing, won, wallet.Level, bought)).ToList();
                foreach (var thing in onOffer)
                {
                    if (offered.TryAdd(thing, level))
                        offeredXpLevel[thing] = wallet.Level;
                }

                if (onOffer.Where(thing => thing.Price <= wallet.Coins).MinBy(thing => (thing.Price, thing.Level)) is not { } cheapest)
                    break;
                wallet.Spend(cheapest.Price);
                wallet.AddXp(cheapest.Xp + cheapest.UnitXp);
                bought[cheapest] = level;
            }

            for (var zone = 1; zone <= _zoneLevels.Count; zone++)
            {
                if (wallet.Level >= _zoneLevels[zone - 1])
                    zoneOpened.TryAdd(zone, level);
            }

            plays += 1 / Math.Max(winRates[level - 1], 0.01);
            rows.Add(new EconomyLevel(level, wallet.Earned, wallet.Spent, wallet.Xp, wallet.Level, zoneOpened.Keys.Max(), plays));
            wallet.Earn(baseRewards[level - 1] + CoinsPerXpLevel * (wallet.Level - 1));
        }

        return new EconomyRun(rows, bought, offered, offeredXpLevel, zoneOpened, _zoneLevels, _things);
    }

    private bool IsOnOffer(Purchase thing, int won, int xpLevel, Dictionary<Purchase, int> bought)
    {
        if (won < thing.Level)
            return false;
        if (thing.Part == 0)
            return thing.Zone >= 1 && thing.Zone <= _zoneLevels.Count && xpLevel >= _zoneLevels[thing.Zone - 1];
        return _areaLevels.TryGetValue(thing.Type, out var area) && xpLevel >= area
            && _things.Where(other => other.Type == thing.Type && other.Part > 0 && other.Part < thing.Part).All(bought.ContainsKey);
    }

    /// <summary>A row of the XP table: the XP to gather within the level, and the coins paid when it is completed.</summary>
    public readonly record struct XpRow(int RequiredXp, int RewardCoins);

    /// <summary>One thing that the town sells once.</summary>
    /// <param name="Part">The part's type, 0 for a decoration.</param>
    /// <param name="Level">The levels to win before it is on offer.</param>
    /// <param name="UnitXp">What the unit adds when this, its last part, is bought.</param>
    public sealed record Purchase(string Name, int Type, int Part, int Zone, int Level, int Price, int Xp, int UnitXp);

    private sealed class Wallet(IReadOnlyList<XpRow> table)
    {
        private int _withinLevel;

        public int Coins { get; set; }

        public int Earned { get; set; }

        public int Spent { get; private set; }

        public int Xp { get; private set; }

        public int Level { get; private set; } = 1;

        public void Earn(int coins)
        {
            Coins += coins;
            Earned += coins;
        }

        public void Spend(int coins)
        {
            Coins -= coins;
            Spent += coins;
        }

        public void AddXp(int xp)
        {
            Xp += xp;
            _withinLevel += xp;
            while (_withinLevel >= Row(Level).RequiredXp)
            {
                _withinLevel -= Row(Level).RequiredXp;
                Level++;
                Earn(Row(Level - 1).RewardCoins);
            }
        }

        private XpRow Row(int level) => table[Math.Min(level, table.Count) - 1];
    }
}

/// <summary>Where the player stands before playing a level.</summary>
/// <param name="Earned">All the coins had so far, the starting ones included.</param>
/// <param name="Zone">The last zone open.</param>
/// <param name="Plays">The plays that it takes to get here and win this level, counted by the win rates.</param>
public sealed record EconomyLevel(int Level, int Earned, int Spent, int Xp, int XpLevel, int Zone, double Plays);

/// <summary>
/// A run of the economy through every level: the rows, the level at which each thing was first on offer and the XP level then, the level
/// before which it was bought, and when each zone opened, with the XP level at which each opens.
/// </summary>
public sealed record EconomyRun(
    IReadOnlyList<EconomyLevel> Levels,
    IReadOnlyDictionary<TownEconomy.Purchase, int> Bought,
    IReadOnlyDictionary<TownEconomy.Purchase, int> Offered,
    IReadOnlyDictionary<TownEconomy.Purchase, int> OfferedAtXpLevel,
    IReadOnlyDictionary<int, int> ZoneOpened,
    IReadOnlyList<int> ZoneLevels,
    IReadOnlyList<TownEconomy.Purchase> Things)
{
    /// <summary>The longest run of levels, from the first to the last thing on offer, in which nothing new comes on offer.</summary>
    public int LongestWait
    {
        get
        {
            var levels = Offered.Values.Distinct().Order().ToList();
            return levels.Count < 2 ? 0 : levels.Zip(levels.Skip(1)).Max(pair => pair.Second - pair.First);
        }
    }
}
