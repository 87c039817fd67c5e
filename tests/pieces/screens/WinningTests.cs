/*
 * Follows a won level from its last match through the bonus phase and the popups to the map,
 * checking moves, rewards and saved progress on the way. Most tests start a level with a goal of
 * three reds, so that one match wins it, and then interrupt or repeat the steps that follow. The
 * balances are read before the win and compared after it, so a reward paid twice or lost shows up
 * as a difference.
 */
namespace Pebblemoor.Tests;

/// <summary>The bonus phase, the win popup, its chest and its ad.</summary>
public sealed class WinningTests
{
    private const string Goal = "goals red 3";
    private const int LastLevelOfFirstChest = 9;

    [Fact]
    public void TheBonusPhaseSpendsEveryMoveAndLeavesNothingToFire()
    {
        using var level = ScreenLevels.Start(Goal);
        level.Get<LevelData>().Moves.Value = 40;
        level.Get<CoreLevelAnalyticsData>().PurchasedExtraMoves = 1;

        level.BeginMatch();
        level.RunUntil(LevelState.Win, withinSeconds: 180);

        Assert.Equal((0, 25), (level.Moves, level.CountOnBoard(ExplosiveItemType.None)));
        // The match takes one of the 40 moves, which leaves 39. The recorded figure also leaves
        // out the moves that came with the one purchase set above.
        Assert.Equal(39 - level.Get<ShopPackages>().GetExtraMove(1).Moves, level.Get<CoreLevelAnalyticsData>().RemainedMoves);
    }

    [Theory]
    [InlineData("r r g r")]
    [InlineData("r r g r - BX - HI - W - Rj")]
    public void TheBonusPhaseEndsByItselfOnABoardThatRunsEmpty(string row)
    {
        using var level = Boards.Start(row, Goal);
        level.Drag(3, 0, Side.Left);
        level.Game.RunUntil(() => level.CurrentScreen == CoreSceneState.WinPopup, withinSeconds: 60);
        // Moves are left over when the popup appears, so the phase ended because the board had
        // nothing more to offer and not because the count ran out.
        Assert.True(level.Moves > 0);
    }

    [Fact]
    public void SkippingStopsTheShots()
    {
        using var level = ScreenLevels.Start(Goal);
        level.BeginMatch();
        level.Game.RunUntil(() => level.Moves == 15);

        level.Press("Skip");
        // Read after the press, so that five more seconds must change neither this board nor the
        // count of 15.
        var board = level.Board;
        level.Game.Run(5);

        Assert.Equal((CoreSceneState.WinPopup, 15, board), (level.CurrentScreen, level.Moves, level.Board));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingDuringTheBonusPhaseKeepsTheWin(bool askedBeforeTheWin)
    {
        using var level = ScreenLevels.Start(Goal);
        level.BeginMatch();
        // Escape here falls between the start of the match and the bonus phase. The question is
        // thus opened before the win and answered after it, when leaving must no longer cost a
        // life or the progress.
        if (askedBeforeTheWin)
            level.Game.Press(Key.Escape);
        level.RunUntil(LevelState.BonusTime);

        if (askedBeforeTheWin)
            level.Press("Confirm");
        else
            level.Game.Press(Key.Escape);
        level.Game.Run(5);

        Assert.Equal((CoreSceneState.WinPopup, 5), (level.CurrentScreen, level.Owned().Lives));
        Assert.True(level.Saved().CoreGameData is { CurrentLevel: ScreenLevels.Early + 1, LoseCountInCurrentLevel: 0 });
    }

    [Theory]
    [InlineData("Continue Collect")]
    [InlineData("Continue Escape")]
    [InlineData("Continue Collect Escape")]
    [InlineData("Escape")]
    public void TheCoinsAndADueChestArePaidOnceAndTheMapLoadsOnce(string acts)
    {
        using var level = ScreenLevels.Start(Goal, LastLevelOfFirstChest);
        var (coins, gems) = (level.Owned().Coins, level.Owned().Gems);
        var reward = level.Get<LevelModel>().BaseReward;
        var chest = level.Get<ShopPackages>().IslandTreasures[0];
        // Single throws unless the chest holds exactly one gem reward, so the sum expected below
        // depends on that.
        var chestGems = chest.RewardItems.Single(item => item.ResourceType == ResourceType.Gem).Count;
        level.Win();

        foreach (var act in acts.Split(' '))
        {
            if (act == "Escape")
            {
                level.Game.Press(Key.Escape);
                continue;
            }

            level.Press(act);
            // Clicks again where the pointer stands, as an impatient player would. A button that
            // reacted twice would pay twice or start a second load.
            level.Game.ClickAt(level.Game.Stage.Input.PointerPosition);
        }

        // Must come before the wait for the map, since the loading controller is looked for while
        // the load is under way.
        Assert.Single(level.Game.Stage.Root.FindAll<SceneLoadingController>());
        level.WaitForMap();
        Assert.Equal((coins + reward, gems + chestGems), (level.Owned().Coins, level.Owned().Gems));
    }

    [Theory]
    [InlineData(ScreenLevels.Early, true)]
    [InlineData(ScreenLevels.Early + 1, false)]
    public void TheWinShowsTheBuildingThatItsLevelUnlocks(int unlockLevel, bool isShown)
    {
        var buildings = new BuildingsUnlockData([new("Stall", unlockLevel, "icons/gift")]);
        using var level = ScreenLevels.Open(Goal, bindings => bindings.Instance(buildings)).WaitForBoard();
        level.Win();

        Assert.Equal(isShown, level.Game.TextsOf().Contains(Texts.Get("play.new-building")));
    }

    [Fact]
    public void SomeWinsOfferGemsForAnAdUntilTheDaysLimit()
    {
        // The query is lazy: seeds are tried from 0 upward and no further level is started once
        // one shows the offer. First throws if none of the twenty does.
        using var level = Enumerable.Range(0, 20).Select(WinAndContinue).First(level => level is not null)!;
        var (gems, popup) = (level.Owned().Gems, level.Game.Find<WinPopupController>()!);

        level.WatchAd();

        Assert.Equal(CoreSceneState.Exit, level.CurrentScreen);
        Assert.Equal(gems + level.Get<AdNetworkConfig>().ExtraGemByAdCount, level.Owned().Gems);
        // The two advances add up. At 23 hours after the ad no offer may come; one more hour makes
        // 24, and then roughly 400 of 1000 tries must offer, with a margin of 60 either way.
        Assert.Equal(0, OffersOfAThousandWins(TimeSpan.FromHours(23)));
        Assert.InRange(OffersOfAThousandWins(TimeSpan.FromHours(1)), 340, 460);

        int OffersOfAThousandWins(TimeSpan later)
        {
            level.Game.WallClock.Advance(later);
            level.Game.Step();
            return Enumerable.Range(0, 1000).Count(_ => popup.HasExtraGemByAdConditions());
        }
    }

    /// <summary>
    /// Returns a level that stands at the ad popup, which the caller must dispose, or null after
    /// disposing a level whose win brought no offer.
    /// </summary>
    private static LevelDriver? WinAndContinue(int seed)
    {
        var level = ScreenLevels.Start(Goal, ScreenLevels.Late, seed: seed);
        level.Win();
        level.Press("Continue");
        if (level.CurrentScreen == CoreSceneState.ExtraGemAdPopup)
            return level;
        level.Dispose();
        return null;
    }
}
