using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Town.World.Design;
using Pebblemoor.Town.World.Xp;

namespace Pebblemoor.MapUI.Town.Hud;

/// <summary>What reaching an XP level pays: the coins that the XP table gives for completing the level before it, and the items of the
/// level's entry among the XP rewards.</summary>
/// <remarks>Entry k of the rewards is for reaching level k + 2; a level without an entry pays no items. With the XP store, each level
/// pays once, also across a killed game: the store keeps the highest level paid, and says which levels reached are owed.</remarks>
public sealed class XpLevelRewards(
    DatabasePlayerXpDetails table,
    MetaRewardsData rewards,
    ResourceManager resources,
    AnalyticsEventEmitter analytics,
    DatabasePlayerXp? store = null)
{
    /// <summary>The levels reached and not paid that nothing else will announce, lowest first.</summary>
    public IReadOnlyList<int> Owed => store?.UnpaidLevels ?? [];

    public int Coins(int level) => table.GetXpLevelDetails(level - 1).RewardGold;

    public IReadOnlyList<ShopItem> Items(int level) =>
        level >= 2 && level - 2 < rewards.XpRewards.Count ? rewards.XpRewards[level - 2].RewardItems : [];

    /// <summary>Pays the level's coins and items, unless they were paid before.</summary>
    public void Pay(int level)
    {
        if (store is not null)
        {
            if (store.WasRewardPaid(level))
            {
                Log.Warning($"The reward of XP level {level} was paid before; it is not paid again.");
                return;
            }

            // Noted in the same frame as the payment, so that the save holds both or neither.
            store.MarkRewardPaid(level);
        }

        var coins = Coins(level);
        if (coins > 0)
            resources.GrantReward(ResourceType.Coin, coins);
        var items = Items(level);
        if (items.Count == 0)
            return;

        resources.GrantItems(items);
        analytics.Resource.SourceResourcesFromXpLevelUp(level - 1, items);
    }
}
