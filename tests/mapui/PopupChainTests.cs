/*
 * Tests the chain of popups that the map opens by itself whenever it returns to its default state.
 * A test makes popups due through flags in the save, then opens and closes something, mostly by
 * the back key, and checks which popup comes next. Timing matters: a flag set before the map
 * starts, behind an open popup or on the bare map tests a different way into the chain.
 */
namespace Pebblemoor.Tests;

/// <summary>The popups that the map opens unasked, and the back key among them.</summary>
public sealed class PopupChainTests
{
    [Fact]
    public void EveryPopupThatIsDueOpensInItsTurnAndAlone()
    {
        using var game = MapPlayer.Start(27, isQuiet: false, prepare: game =>
        {
            var saved = game.Saved();
            game.EnterParrotEvent(step: 0, iteration: 0);
            game.StartLimitedOffer();
            game.StartTimedOffer();
            saved.RewardData.HasDailyReward = true;
            saved.ResourcesData.Lives = 1;
            saved.ResourcesData.LivesLastChargeTime = game.Stage.Clock.Now;
            game.Get<CoreMetaData>().ShowLivesPopup = true;
            game.Get<CoreMetaData>().HasWonLastLevel = true;

            // The tutorials and the birds' scene, which would start at this level, are another matter than the chain.
            game.MarkGuidanceSeen();
        });

        game.AssertOn<DailyRewardController>(MetaSceneState.DailyReward);
        // The daily reward is left by collecting it; the back key closes the ones after it.
        game.Tap("Open");
        game.Run(3);
        game.Tap("Collect");
        List<MetaSceneState> seen = [];
        // The limit of ten ends the loop if a popup keeps coming back, and the comparison of the
        // lists then fails.
        while (game.MapScreen() != MetaSceneState.Default && seen.Count < 10)
        {
            seen.Add(game.MapScreen());
            game.Press(Key.Escape);
            // Checks each of 45 frames, so two popups that overlap for one frame are caught. A
            // popup on its way out does not count.
            for (var frame = 0; frame < 45; frame++)
            {
                game.Step();
                Assert.InRange(game.OpenPopups().Count, 0, 1);
            }
        }

        // The order is part of the expectation, not only the set.
        Assert.Equal(
            [
                MetaSceneState.LivesPopup, MetaSceneState.RuzoOffer, MetaSceneState.ParrotProgressionEvent, MetaSceneState.RatingPopup,
                MetaSceneState.StarterOffer, MetaSceneState.IslandTreasurePopup, MetaSceneState.NewPowerUpPopup,
            ],
            seen);
        Assert.Single(game.EventsNamed("rate_us_close"));
        // Returning to the map once more must bring none of them back.
        game.Tap("Settings", "Close");
        game.AssertOnBareMap();
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("LifeBar")]
    [InlineData("Settings")]
    public void EscapeReturnsToTheMapOnceSoThatTheChainDoesNotStack(string button)
    {
        // With full lives the life bar would open no popup, and that case would have nothing to
        // escape from.
        using var game = MapPlayer.Start(27, game => game.Get<LifeManager>().ConsumeLife());
        game.Tap(button);
        // Two popups become due behind the open one. If the return to the map were handled twice,
        // the sledgehammer's would open as well, and AssertOn accepts only one.
        game.Saved().GameData.LastShownIslandTreasurePopupLevelNumber = 0;
        game.Saved().GameData.IsSledgehammerPopupShown = false;

        game.Escape();

        game.AssertOn<IslandTreasurePopupController>(MetaSceneState.IslandTreasurePopup);
    }

    [Theory]
    [InlineData(9, "icons/hammer")]
    [InlineData(15, "icons/power-bomb-blaster")]
    [InlineData(17, "icons/power-rainbow")]
    [InlineData(21, "icons/power-double-rocket")]
    [InlineData(27, "icons/sledgehammer")]
    [InlineData(36, "icons/hand")]
    public void ANewItemIsIntroducedOnceAtItsLevel(int level, string picture)
    {
        // From level 8: nothing is new there, and no tutorial holds the settings button as the one at level 2 does.
        using var game = MapPlayer.Start(8);
        // One level too late nothing is introduced, and the introduction is not used up either, as
        // the next visit at the right level shows.
        game.Saved().CoreGameData.CurrentLevel = level + 1;
        game.Tap("Settings", "Close");
        game.AssertOnBareMap();

        game.Saved().CoreGameData.CurrentLevel = level;
        game.Tap("Settings", "Close");
        Assert.Equal(picture, game.Find<NewPowerUpPopupController>()!.Find<Showcase>()!.Picture.Picture);
        game.Tap("Continue");

        // Continue returns to the map with the level unchanged, so a second introduction would
        // show here.
        game.AssertOnBareMap();
    }

    [Fact]
    public void ADailyRewardThatFallsDueWaitsForTheBareMap()
    {
        using var game = MapPlayer.Start(10, game => game.Saved().RewardData.HasDailyReward = false);
        var (reward, manager) = (game.Saved().RewardData, game.Get<DailyRewardManager>());
        manager.IsDailyRewardShown = false;
        game.Tap("Settings");

        // Falling due behind an open popup must not interrupt it.
        reward.HasDailyReward = true;
        game.AssertOn<SettingsController>(MetaSceneState.Settings);
        // Taken back before closing, so that the return to the map finds nothing due and only the
        // change on the bare map can open the board.
        reward.HasDailyReward = false;
        game.Tap("Close");
        reward.HasDailyReward = true;

        game.AssertOn<DailyRewardController>(MetaSceneState.DailyReward);
    }

    /// <summary>
    /// Null stands for a second press of the back key, which must cancel like the two buttons.
    /// </summary>
    [Theory]
    [InlineData("Cancel", false)]
    [InlineData("Close", false)]
    [InlineData(null, false)]
    [InlineData("Confirm", true)]
    public void EscapeOnTheBareMapAsksBeforeQuitting(string? answer, bool quits)
    {
        using var game = MapPlayer.Start(1);
        game.Escape();
        game.AssertOn<ExitConfirmationPopupController>(MetaSceneState.ExitConfirmation);

        if (answer is null)
            game.Escape();
        else
            game.Tap(answer);

        Assert.Equal(quits, game.Stage.IsQuitRequested);
        Assert.Equal(quits ? MetaSceneState.ExitConfirmation : MetaSceneState.Default, game.MapScreen());
    }

    [Fact]
    public void AnUnknownScreenIsRefused()
    {
        using var game = MapPlayer.Start(1);

        // One above the highest defined value, so it stays unknown when screens are added.
        var unknown = Enum.GetValues<MetaSceneState>().Max() + 1;
        Assert.Throws<ArgumentOutOfRangeException>("state", () => game.Get<MetaSceneStateManager>().ChangeState(unknown));
    }
}
