/*
 * Exercises the daily reward and the island treasures on a ProjectDriver, without opening the map.
 * The treasure tests go through Reach, which writes a level number into the save, has the manager
 * recompute its flags and returns them as one tuple, so that an assertion compares a whole state.
 * Gem totals are expected as the starting 200 plus whatever gems the shop's own packages hold, so
 * the packages can change without the tests changing.
 */
namespace Pebblemoor.Tests;

/// <summary>The daily reward's streak and the treasure chests.</summary>
public sealed class RewardTests
{
    /// <summary>
    /// The rows sit on both sides of each boundary: at 23.99 hours nothing is due, at 24 the reward
    /// is due with the streak kept, and at 48 it is still due but the streak falls to 0. A server
    /// time before the claim (-72) changes nothing.
    /// </summary>
    [Theory]
    [InlineData(-72, false, 1)]
    [InlineData(23.99, false, 1)]
    [InlineData(24, true, 1)]
    [InlineData(47.99, true, 1)]
    [InlineData(48, true, 0)]
    public void TheServersTimeDecidesWhatIsDueAndWhetherTheStreakHolds(double hoursSinceClaim, bool isDue, int streak)
    {
        using var game = new ProjectDriver();
        var daily = game.Get<DailyRewardManager>();
        daily.GrantDailyReward();
        // Only the server time in the save moves, not the game's clock, so the result can come
        // from nothing else.
        game.Saved().NetworkData.ServerTime = game.Now.AddHours(hoursSinceClaim);
        daily.CheckDailyRewardStatus();
        var reward = game.Saved().RewardData;
        Assert.Equal((isDue, streak), (reward.HasDailyRewardRx.CurrentValue, reward.DailyRewardDaysInARow));
    }

    [Fact]
    public void AWeekOfClaimsPaysEveryDayOnceAndStartsOver()
    {
        using var game = new ProjectDriver();
        for (var day = 0; day < 7; day++)
            game.Get<DailyRewardManager>().GrantDailyReward();

        // No time passes between the seven grants, so granting does not itself ask whether a
        // reward is due. The seventh takes the streak from 6 back to 0.
        var week = game.Get<ShopPackages>().DailyRewards.SelectMany(reward => reward.RewardItems);
        Assert.Equal((200 + week.Gems(), 0), (game.Owned().Gems, game.Saved().RewardData.DailyRewardDaysInARow));
    }

    [Fact]
    public void AChestShowsThroughItsLevelsAndOpensOnceAtTheirEnd()
    {
        using var game = new ProjectDriver();
        var treasure = game.Get<IslandTreasureManager>();
        var chest = game.Get<ShopPackages>().IslandTreasures[0];

        Assert.Equal((false, false, false), Reach(game, chest.StartLevelNumber - 1));
        treasure.OpenTreasure();
        Assert.Equal((true, false, false), Reach(game, chest.StartLevelNumber));
        // The level's flag runs one level behind the map's: only the map has it at the start
        // level, only the level has it at the end level.
        Assert.Equal((true, true, false), Reach(game, chest.EndLevelNumber - 1));
        treasure.OpenTreasure();
        // Covers both early calls of OpenTreasure, the one before the start and the one a level
        // short of the end.
        Assert.Equal(200, game.Owned().Gems);

        Assert.Equal((false, true, true), Reach(game, chest.EndLevelNumber));
        treasure.OpenTreasure();
        treasure.OpenTreasure();
        // Checking the same level again gives no chest, so the opening is remembered and not
        // derived from the level number alone.
        Assert.Equal((false, false, false), Reach(game, chest.EndLevelNumber));
        Assert.Equal(200 + chest.RewardItems.Gems(), game.Owned().Gems);
    }

    [Fact]
    public void AFullChestDoesNotMakeTheNextOneOpenEarly()
    {
        using var game = new ProjectDriver();
        var chests = game.Get<ShopPackages>().IslandTreasures;
        // Called for its effect: the first chest is now full and stays unopened.
        Reach(game, chests[0].EndLevelNumber);
        Assert.Equal((true, true, false), Reach(game, chests[1].StartLevelNumber + 1));
        Assert.Equal((false, false, false), Reach(game, chests[^1].EndLevelNumber + 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEarnedChestLeftClosedIsGrantedOnce(bool leavesTheLevel)
    {
        using var game = new ProjectDriver();
        var chest = game.Get<ShopPackages>().IslandTreasures[0];
        var withChest = 200 + chest.RewardItems.Gems();
        game.Get<GameStateManager>().ChangeState(GameState.CoreGame);
        Reach(game, chest.EndLevelNumber);
        if (leavesTheLevel)
            game.Get<GameStateManager>().ChangeState(GameState.Map);
        game.Step();
        Assert.Equal(leavesTheLevel ? withChest : 200, game.Owned().Gems);

        // The first restart pays the chest if leaving the level has not, and the second would show
        // a payment made twice.
        using var second = game.Restart(kill: true);
        using var third = second.Restart(kill: true);
        Assert.Equal(withChest, third.Owned().Gems);
    }

    private static (bool OnMap, bool InLevel, bool IsFull) Reach(ProjectDriver game, int level)
    {
        var treasure = game.Get<IslandTreasureManager>();
        game.Saved().CoreGameData.CurrentLevel = level;
        treasure.CheckTreasureActivation();
        return (treasure.IsIslandTreasureActiveAtMeta, treasure.IsIslandTreasureActiveAtCore, treasure.ShouldUnlockCurrentTreasure);
    }
}
