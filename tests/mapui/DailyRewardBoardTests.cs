/*
 * Plays the daily reward board on the map with real clicks and measured time. The first test
 * follows a claim from the closed box to the payment, pressing each button four times to show that
 * it pays once. The second samples when the stage wants its next frame, and so tells the hopping
 * box from the resting board. In both, the reward is made due while the map is being prepared, so
 * that the board is there from the start.
 */
namespace Pebblemoor.Tests;

/// <summary>Collecting the day's box from the reward board.</summary>
public sealed class DailyRewardBoardTests
{
    /// <summary>
    /// Boxes already claimed are inactive: a streak of 0 leaves 7 active, and a streak of 6 leaves
    /// only the last, after which the count returns to 0.
    /// </summary>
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
        // The button is looked up here, so it must be on screen after the back key and the click
        // near the corner.
        ClickRepeatedly(game, "Open");
        game.Run(2);
        // Collect is still missing after 2 seconds and is needed after 3, which bounds the opening
        // animation.
        Assert.False(game.ShowsNode("Collect"));
        game.Run(1);
        Assert.Equal(items.Count, game.Stage.Root.FindAll<RewardItemController>().Count);
        ClickRepeatedly(game, "Collect");
        game.Run(1);

        game.AssertOnBareMap();
        Assert.Equal(gems + items.Single(item => item.ResourceType == ResourceType.Gem).Count, game.Owned().Gems);
        Assert.Equal(nextStreak, game.Saved().RewardData.DailyRewardDaysInARow);
    }

    [Fact]
    public void TodaysBoxHopsTwiceAndThenLetsTheBoardRestUntilItHopsAgainButNeverOnceOpened()
    {
        using var game = MapPlayer.Start(10, game =>
        {
            game.Get<DailyRewardManager>().IsDailyRewardShown = false;
            game.Saved().RewardData.HasDailyReward = true;

            // A quest giver's remark, which pops up now and then in the town behind, would wake the frames too.
            game.MarkQuestsDone();
        });
        game.Escape();
        game.ClickAt(new(-940, -520));
        game.Run(1);
        // Found by its clip, which opening the box will change, so the reference has to be taken
        // now.
        var box = game.Stage.Root.FindAll<RewardBoxController>().Single(box => box.ClipOn() == "idle_closed_today");

        // In tenths of a second, whether the game asked for the next frame at once: so it does while the box hops, and else it rests.
        var busy = new List<bool>();
        // 160 samples a tenth of a second apart cover 16 seconds.
        for (var i = 0; i < 160; i++)
        {
            busy.Add(game.Stage.SecondsUntilNextFrame == 0);
            game.Run(0.1f);
        }

        // Joins equal neighbours into runs with their lengths: b b . . . becomes (true, 2),
        // (false, 3).
        var runs = new List<(bool IsBusy, int Length)>();
        foreach (var sample in busy)
        {
            if (runs.Count > 0 && runs[^1].IsBusy == sample)
                runs[^1] = (sample, runs[^1].Length + 1);
            else
                runs.Add((sample, 1));
        }

        var pattern = string.Concat(busy.Select(sample => sample ? 'b' : '.'));
        // The first and last runs are cut off by the sampling window, so their lengths prove
        // nothing.
        var inner = runs.Skip(1).SkipLast(1).ToList();
        Assert.True(inner.Count(run => !run.IsBusy) >= 1 && inner.Count(run => run.IsBusy) >= 1, pattern);
        // In tenths of a second: a rest lasts about 4 seconds and the hopping about 3.6.
        Assert.All(inner.Where(run => !run.IsBusy), run => Assert.InRange(run.Length, 38, 42));
        Assert.All(inner.Where(run => run.IsBusy), run => Assert.InRange(run.Length, 34, 38));

        ClickRepeatedly(game, "Open");
        // Longer than a rest and a round of hops together, at most 8 seconds, so the box has had
        // time to fall back to its closed clip.
        game.Run(12);
        Assert.NotEqual("idle_closed_today", box.ClipOn());
    }

    private static void ClickRepeatedly(GameDriver game, string button)
    {
        // The point is taken once, so later clicks land in the same place even when the button has
        // gone.
        var point = game.Stage.Root.Find(button)!.ScreenBounds.Center;
        for (var i = 0; i < 4; i++)
            game.ClickAt(point);
    }
}
