namespace Pebblemoor.MapUI.Town.Developer;

/// <summary>The levels' coin rewards, for the developer tools that work out what a player has earned by a level.</summary>
public interface ILevelRewards
{
    IEnumerable<LevelReward> Rewards { get; }
}

/// <summary>What winning a level pays before any bonus.</summary>
public sealed record LevelReward(int LevelNumber, int BaseReward);
