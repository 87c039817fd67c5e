namespace Pebblemoor.Foundation.Economy;

/// <summary>Pays the reward of a won level.</summary>
public sealed class RewardManager(ResourceManager resourceManager)
{
    public void GrantLevelReward(ResourceType type, int amount) => resourceManager.GrantReward(type, amount);
}
