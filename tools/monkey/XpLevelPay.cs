namespace Pebblemoor.Tools;

/// <summary>What reaching an XP level of the town pays when its popup closes, read from the design files: the coins that the XP table
/// gives for completing the level before it, and the items of the level's XP reward.</summary>
internal sealed class XpLevelPay(ContentStore content, MetaRewardsData rewards)
{
    private readonly Dictionary<int, int> _coins = CSVHelper
        .ParseText(TextResource.Read(content, "MetaGame/DesignData/" + DatabasePlayerXpDetails.DefaultTable))
        .ToDictionary(row => row.Int(DatabasePlayerXpDetails.LevelColumn), row => row.Int(DatabasePlayerXpDetails.RewardColumn));

    /// <summary>All that the levels above <paramref name="from"/> up to <paramref name="to"/> pay; none for level 1, where a town
    /// starts.</summary>
    public IEnumerable<ShopItem> Between(int from, int to)
    {
        for (var level = Math.Max(2, from + 1); level <= to; level++)
        {
            // Past the table, a level pays what its highest level does.
            yield return new ShopItem(ResourceType.Coin, _coins.GetValueOrDefault(level - 1, _coins[_coins.Keys.Max()]));
            if (level - 2 < rewards.XpRewards.Count)
            {
                foreach (var item in rewards.XpRewards[level - 2].RewardItems)
                    yield return item;
            }
        }
    }
}
