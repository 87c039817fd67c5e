namespace Pebblemoor.Foundation.Catalogue;

/// <summary>The reward of one day of the streak.</summary>
public sealed record DailyRewardData(int Day, IReadOnlyList<ShopItem> RewardItems);
