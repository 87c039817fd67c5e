/*
 * Drives a level to its last move and checks each answer to the offer of more moves: buying,
 * declining, watching an ad and retrying. RunOutOfMoves returns once the lose popup is up; from
 * there an accepted offer leads back to the board with five lives, and a declined one to the retry
 * popup with four. Tests that need an ad start at ScreenLevels.Late, because none is offered at
 * the early level.
 */
namespace Pebblemoor.Tests;

/// <summary>Running out of moves: buying more, the warning, the ads, the loss and the retry.</summary>
public sealed class LosingTests
{
    [Fact]
    public void EachPurchaseTakesTheNextOfferAndPlantsItsItems()
    {
        using var level = ScreenLevels.Start();
        var offers = level.Get<ShopPackages>().ExtraMoveOffers;
        level.Owned().Gems = 1000;
        foreach (var offer in offers.Take(3))
        {
            level.RunOutOfMoves();
            // Taken after the moves have run out, because the last move itself may change the
            // beads.
            var (gems, beads) = (level.Owned().Gems, level.CountOnBoard(ExplosiveItemType.None));

            level.Press("Buy");
            // A second click on the same spot straight after "Buy" must not pay twice; the gems
            // below fall by a single price.
            level.Game.ClickAt(level.Game.Stage.Input.PointerPosition);
            level.RunUntil(LevelState.Waiting);

            Assert.Equal((gems - offer.Price, offer.Moves), (level.Owned().Gems, level.Moves));
            // The board is full, so each planted item takes the place of one ordinary bead.
            Assert.Equal(beads - offer.ExplosiveItemTypes.Count, level.CountOnBoard(ExplosiveItemType.None));
            Assert.Equal((CoreSceneState.Board, 5), (level.CurrentScreen, level.Owned().Lives));
        }
    }

    [Theory]
    [InlineData("Buy", CoreSceneState.Board, 5)]
    [InlineData("GiveUp", CoreSceneState.PreRetryPopup, 4)]
    [InlineData("Escape", CoreSceneState.PreRetryPopup, 4)]
    public void TooFewGemsOpenTheShopAndTheOfferStillWorksAfterIt(string act, CoreSceneState screen, int lives)
    {
        using var level = ScreenLevels.Start();
        level.Owned().Gems = 1;
        level.RunOutOfMoves();

        level.Press("Buy");
        level.CloseShop();
        // Neither the shop nor its closing counts as declining: the popup, the gem and all five
        // lives are still there.
        Assert.Equal((CoreSceneState.LosePopup, 1, 5), (level.CurrentScreen, level.Owned().Gems, level.Owned().Lives));

        level.Owned().Gems = 1000;
        level.Act(act);
        Assert.Equal((screen, lives), (level.CurrentScreen, level.Owned().Lives));
    }

    [Fact]
    public void TheOfferReadsAsASumOfItsMovesAndItems()
    {
        using var level = ScreenLevels.Start();
        // Setting the last purchase picks the offer without buying the earlier ones; its text
        // names five extra moves, one line bomb and one bomb.
        level.Get<LoseData>().LastBoughtExtraMove = 2;
        level.RunOutOfMoves();

        Assert.Contains("5 حرکت اضافه 1 + بمب خطی 1 + بمب", level.Game.TextsOf());
    }

    [Fact]
    public void TheSettingsButtonDoesNotCancelTheLosePopup()
    {
        using var level = ScreenLevels.Start();
        level.BeginLastMove();
        // The level is already lost here, but the popup has yet to come, and a press on the
        // settings in between must not stop it.
        level.RunUntil(LevelState.Lose);

        level.Press("SettingsButton");

        level.WaitForPopup<LosePopupController>();
    }

    /// <summary>
    /// With the parrot event, "GiveUp" brings up a warning first and needs a second act, while
    /// Escape or a click on the background declines at once.
    /// </summary>
    [Theory]
    [InlineData(false, "GiveUp")]
    [InlineData(false, "Close")]
    [InlineData(false, "Escape")]
    [InlineData(true, "Escape")]
    [InlineData(true, "Background")]
    [InlineData(true, "GiveUp Escape")]
    [InlineData(true, "GiveUp GiveUp")]
    public void EveryWayOfTurningTheOfferDownCostsOneLife(bool hasParrot, string acts)
    {
        using var level = ScreenLevels.Start();
        if (hasParrot)
            level.Game.EnterParrotEvent(step: 2, iteration: 0);
        level.RunOutOfMoves();

        foreach (var (index, act) in acts.Split(' ').Index())
        {
            // Checked before each act: no life is lost yet, and the warning shows only from the
            // second act on.
            Assert.Equal((5, index > 0), (level.Owned().Lives, level.Game.Shows<ParrotProgressionEventWarningController>()));
            level.Act(act);
        }

        Assert.Equal((CoreSceneState.PreRetryPopup, 4), (level.CurrentScreen, level.Owned().Lives));
        Assert.False(level.Game.Shows<ParrotProgressionEventWarningController>());
    }

    [Fact]
    public void AnAdBuysMovesOnceALevel()
    {
        using var level = ScreenLevels.Start(number: ScreenLevels.Late);
        level.RunOutOfMoves();
        level.Press("GiveUp");

        level.WatchAd();
        level.RunUntil(LevelState.Waiting);
        Assert.Equal((CoreSceneState.Board, level.Get<AdNetworkConfig>().RewardedExtraMovesCount), (level.CurrentScreen, level.Moves));
        Assert.Equal((5, 1), (level.Owned().Lives, level.Saved().AdNetworkData.ReceivedExtraMovesInADay));

        // The ad has been used in this level, so giving up again skips it and goes straight to the
        // loss.
        level.RunOutOfMoves();
        level.Press("GiveUp");
        Assert.Equal((CoreSceneState.PreRetryPopup, 4), (level.CurrentScreen, level.Owned().Lives));
    }

    /// <summary>
    /// The ad was accepted before the loss arrives, so its reward must win: play goes on and no
    /// life is taken.
    /// </summary>
    [Fact]
    public void AnAdOfferedOnTheWayOutOutlastsTheLastMove()
    {
        using var level = ScreenLevels.Start(number: ScreenLevels.Late);
        level.PlayAnyMove();
        level.Game.Press(Key.Escape);
        level.Press("Confirm");
        level.Press("Watch");

        // As at the end of a long cascade that plays on behind the ad.
        level.Get<LevelData>().Moves.Value = 0;
        level.Get<CoreGameStateManager>().ChangeState(LevelState.Lose);
        level.Game.Run(12);

        Assert.Equal((CoreSceneState.Board, LevelState.Waiting, 5), (level.CurrentScreen, level.State, level.Owned().Lives));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARetryBeginsWithARainbowIfItsAdWasWatched(bool watches)
    {
        using var level = ScreenLevels.Start(number: ScreenLevels.Late);
        // Losses at the threshold bring the rainbow ad up after "PlayAgain"; the extra moves' ad
        // comes before it and has to be closed.
        level.Saved().CoreGameData.LoseCountInCurrentLevel = level.Get<AdNetworkConfig>().RainbowAdLoseCountThreshold;
        var rainbows = level.Owned().RainbowPowerUpCount;
        level.RunOutOfMoves();
        level.Press("GiveUp");
        level.WaitForPopup<ExtraMoveAdPopupController>();
        level.Press("Close");
        level.Press("PlayAgain");
        level.WaitForPopup<CoreRainbowAdPopupController>();
        if (watches)
            level.WatchAd();
        else
            level.Press("Close");

        // Kept to tell when the retry's scene has replaced this one, as both attempts have the
        // same board and screens.
        var firstAttempt = level.Game.Scene;
        level.WaitForPopup<RetryLevelPopupController>();
        level.Press("Start");
        // An Escape right after "Start" must not call the retry off.
        level.Game.Press(Key.Escape);
        level.Game.RunUntil(() => level.Game.Scene != firstAttempt);
        level.WaitForBoard();

        // The owned rainbows stay the same in both cases, so the planted one is the ad's gift and
        // not taken from the player's stock.
        Assert.Equal((20, 4, rainbows), (level.Moves, level.Owned().Lives, level.Owned().RainbowPowerUpCount));
        Assert.Equal(watches ? 1 : 0, level.CountOnBoard(ExplosiveItemType.Rainbow));
    }
}
