namespace Pebblemoor.Town.World.Xp;

/// <summary>One row of the XP table: the XP to gather within the level to reach the next, and the coins paid on completing it.</summary>
/// <remarks><see cref="maxPopulation"/> is never read from the table, and stays 0.</remarks>
public record struct XpLevelDetails(int level, int maxPopulation = 0, int requiredXp = 0, int RewardGold = 0);
