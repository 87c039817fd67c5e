namespace Pebblemoor.Tests;

/// <summary>Collecting the day's box from the reward board.</summary>
public sealed class DailyRewardBoardTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 0)]
    public void TodaysBoxShowsItsItemsAndPaysOnceHoweverOftenItIsPressed(int streak, int nextStreak)
    {
        using var game = MapPlayer.Start(10, game =>
        {
            game.Get<DailyRewardManager>().IsDailyRewardShown = false;
            game.Saved().RewardData.HasDailyReward = true;
            game.Saved().RewardData.DailyRewardDaysInARow = streak;
        });
        var items = game.Get<ShopPackages>().DailyRewards[streak].RewardItems;
        var gems = game.Owned().Gems;
        Assert.Equal(7 - streak, game.Stage.Root.FindAll<RewardBoxController>().Count(box => box.IsActive));

        game.Escape();
        game.ClickAt(new(-940, -520));
        ClickRepeatedly(game, "Open");
        game.Run(2);
        Assert.False(game.ShowsNode("Collect"));
        game.Run(1);
        Assert.Equal(items.Count, game.Stage.Root.FindAll<RewardItemController>().Count);
        ClickRepeatedly(game, "Collect");
        game.Run(1);

        game.AssertOnBareMap();
        Assert.Equal(gems + items.Single(item => item.ResourceType == ResourceType.Gem).Count, game.Owned().Gems);
        Assert.Equal(nextStreak, game.Saved().RewardData.DailyRewardDaysInARow);
    }

    private static void ClickRepeatedly(GameDriver game, string button)
    {
        var point = game.Stage.Root.Find(button)!.ScreenBounds.Center;
        for (var i = 0; i < 4; i++)
            game.ClickAt(point);
    }
}
