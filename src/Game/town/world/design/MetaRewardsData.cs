using Pebblemoor.Foundation.Catalogue;

namespace Pebblemoor.Town.World.Design;

/// <summary>What the town pays for a completed unit and for a new XP level.</summary>
public sealed record MetaRewardsData(IReadOnlyList<UnitRewardData> UnitRewards, IReadOnlyList<XpRewardData> XpRewards);

/// <summary>The reward for completing one unit.</summary>
public sealed record UnitRewardData(string UnitId, IReadOnlyList<ShopItem> RewardItems);

/// <summary>The reward for reaching one XP level.</summary>
public sealed record XpRewardData(int XpLevel, IReadOnlyList<ShopItem> RewardItems);
