/*
 * Each test starts a tiny board, usually one row where pulling the last bead left makes three
 * reds, and then reads the state, the popup on screen and the save. Boards.Start gives a driver
 * that the test disposes. Swap is used where the outcome of the move is checked, while Drag is
 * followed by a run to a chosen moment, so that the test can step in halfway. Giving up goes
 * through LoseSystem.Operate, called repeatedly as a player would press on.
 */
namespace Pebblemoor.Tests;

/// <summary>How a level is won, lost or given up, and what that does to the save.</summary>
public sealed class OutcomeTests
{
    /// <summary>
    /// Dragging the bead at 3 turns r r g r into r r r g, which meets the goal of three reds with
    /// the only move. The reward depends on the XP level: 100 coins at level 1, 120 at level 3.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(3, 120)]
    public void TheLastMoveCanWinAndTheWinIsSavedBeforeTheBonusPhase(int xpLevel, int reward)
    {
        using var level = Boards.Start("r r g r", "moves 1\ngoals red 3", game => game.Owned().XPLevel = xpLevel);
        // Read before the move, because the reward is checked as a difference and a win must leave
        // the lives as they were.
        var (coins, lives) = (level.Owned().Coins, level.Owned().Lives);
        level.Drag(3, 0, Side.Left);
        // Running stops as soon as the win is known. Killing the game here means that the
        // restarted one can only know of the win from what was already saved.
        level.Game.RunUntil(() => level.Get<LevelOutcome>().IsWon);

        using var restarted = level.Game.Restart(kill: true);
        restarted.Run(5);
        var save = restarted.Saved();
        Assert.Equal((3, 0), (save.CoreGameData.CurrentLevel, save.CoreGameData.LoseCountInCurrentLevel));
        Assert.Equal((coins + reward, lives), (save.ResourcesData.Coins, save.ResourcesData.Lives));
    }

    /// <summary>
    /// The move clears three of the five reds, so two remain when the moves are gone.
    /// </summary>
    [Fact]
    public void TheLevelStopsWhenItsMovesRunOut()
    {
        using var level = Boards.Start("r r g r", "moves 1\ngoals red 5");
        level.Swap(3, 0, Side.Left);

        Assert.Equal((LevelState.Lose, CoreSceneState.LosePopup), (level.State, level.Get<CoreSceneStateManager>().CurrentState));
        Assert.Equal(2, level.Get<CoreLevelAnalyticsData>().RemainedTargets![TargetItem.RedBead]);
    }

    /// <summary>
    /// The level is given up while beads still fall. Without that, the first case would run out of
    /// moves and the second would reach its goal, so both kinds of ending are tried against a level
    /// already lost.
    /// </summary>
    [Theory]
    [InlineData("moves 1\ngoals red 9")]
    [InlineData("goals red 3")]
    public void ACascadeAfterGivingUpDoesNotEndTheLevelAgain(string statements)
    {
        using var level = Boards.Start("r r g r", statements);
        var save = level.Saved();
        // The number is copied out first, since the same save object is read again below and shows
        // the loss by then.
        var lives = save.ResourcesData.Lives;
        level.Drag(3, 0, Side.Left);
        level.RunUntil(LevelState.Gravity);
        level.Get<LoseSystem>().Operate(ignoreWarning: false, isExitFromLevel: true);
        level.Game.Run(5);
        // The second call comes after the cascade has had time to settle. It must not count
        // another loss: one life and one lost try in all.
        level.Get<LoseSystem>().Operate(ignoreWarning: false, isExitFromLevel: true);

        Assert.Equal(CoreSceneState.PreRetryPopup, level.Get<CoreSceneStateManager>().CurrentState);
        Assert.True(save.CoreGameData is { CurrentLevel: 2, LoseCountInCurrentLevel: 1, HasStartedLevel: false });
        Assert.Equal(lives - 1, save.ResourcesData.Lives);
    }

    /// <summary>
    /// Three identical calls walk through three stages, each relying on what the one before left
    /// behind: a warning on the board, the offer of an ad, and the exit. The callback runs only at
    /// the last, which takes the lives from 1 to 0.
    /// </summary>
    [Fact]
    public void TheRoadToALossWarnsThenOffersAnAdAndThenTakesTheLastLife()
    {
        using var level = Boards.Start("r r g r", number: 400);
        var (save, lose, screens) = (level.Saved(), level.Get<LoseSystem>(), level.Get<CoreSceneStateManager>());
        (save.ResourcesData.Lives, save.ResourcesData.Gems) = (1, 0);
        (save.ProgressionEventsData.IsParrotEventActive, save.ProgressionEventsData.ParrotEventStep) = (true, 2);
        var losses = 0;

        lose.Operate(false, true, () => losses++);
        Assert.Equal((true, CoreSceneState.Board), (level.Get<LoseData>().IsExitWarningShown, screens.CurrentState));
        lose.Operate(false, true, () => losses++);
        Assert.Equal((0, CoreSceneState.ExtraMoveAdPopup), (losses, screens.CurrentState));
        lose.Operate(false, true, () => losses++);
        Assert.Equal((1, CoreSceneState.Exit, 0), (losses, screens.CurrentState, save.ResourcesData.Lives));
        Assert.True(level.Get<CoreMetaData>().ShowLivesPopup);
    }

    [Theory]
    [InlineData("moves 1\ngoals red 9", true)]
    [InlineData("goals red 9", false)]
    public void WhatALevelUsedIsReportedOnlyWhenItWasPlayedToItsEnd(string statements, bool isReported)
    {
        // Records are compared between two runs that differ only in the hammers used, so those
        // that both runs make cancel out.
        Assert.Equal(isReported, CountRecords(hammers: 2) > CountRecords(hammers: 0));

        int CountRecords(int hammers)
        {
            using var level = Boards.Start("r r g r", statements);
            level.Swap(3, 0, Side.Left);
            level.Get<CoreLevelAnalyticsData>().ConsumedHammerBooster = hammers;
            level.Get<LevelAnalyticsSystem>().Operate();
            Assert.False(level.Saved().CoreGameData.HasStartedLevel);
            return level.Get<MemoryAnalyticsSink>().Records.Count;
        }
    }

    /// <summary>
    /// The player takes an extra move and a rainbow from ads into the level that unlocks the
    /// hammer. The choices must be cleared once the level has begun, or the next level would get
    /// them too.
    /// </summary>
    [Fact]
    public void AnAdsMoveAndRainbowServeOneLevelAndTheUnlockLevelTopsUpItsBooster()
    {
        var hammerLevel = ContentStore.Default.Load<DesignConfigs>("config/design").HammerBossterUnlockLevel;
        using var level = Boards.Start("r g b", number: hammerLevel, prepare: game =>
        {
            var choices = game.Get<PreLevelData>();
            choices.HasReceivedAdRewardedPreLevelExtraMove = true;
            choices.IsRainbowByAdActive = choices.IsPowerUpActive[PowerUpType.Rainbow] = true;
            (game.Owned().HammerBoosterCount, game.Owned().RainbowPowerUpCount) = (1, 2);
        });

        // The usual 20 moves and the one from the ad.
        Assert.Equal(21, level.Moves);
        // The rainbow W may replace either outer bead, so both boards are accepted.
        Assert.Matches("^(W g b|r g W)$", level.Board);
        // The hammers go from 1 to 3, while the rainbows stay at 2 because the one on the board
        // came from the ad.
        Assert.True(level.Owned() is { HammerBoosterCount: 3, RainbowPowerUpCount: 2 });
        Assert.True(level.Get<PreLevelData>() is { HasReceivedAdRewardedPreLevelExtraMove: false, IsRainbowByAdActive: false });
        Assert.DoesNotContain(true, level.Get<PreLevelData>().IsPowerUpActive.Values);
    }
}
