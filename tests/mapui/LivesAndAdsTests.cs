/*
 * Walks through the map's offers of lives and gems by tapping buttons and watching simulated
 * videos. Lives, gems and loss counts are written straight into the save to bring an offer about;
 * then the tests check which popup follows which, and what was paid. Offers that rest between uses
 * are tested by moving the wall clock or by restarting the game later.
 */
namespace Pebblemoor.Tests;

/// <summary>The map's ways to more lives and free gems.</summary>
public sealed class LivesAndAdsTests
{
    [Fact]
    public void APlayerOutOfLivesIsOfferedARainbowThenARefillThenOneFreeLife()
    {
        // Three losses in the level bring the rainbow offer ahead of the lives popup.
        using var game = MapPlayer.Start(20, game => game.Saved().CoreGameData.LoseCountInCurrentLevel = 3);
        game.Owned().Lives = 0;

        game.Tap("Play");
        game.AssertOn<RainbowAdPopupController>(MetaSceneState.RainbowAdPopup);
        game.Tap("Close");
        game.AssertOn<LivesPopupController>(MetaSceneState.LivesPopup);
        game.Tap("Close");
        game.AssertOn<FreeLifeAdPopupController>(MetaSceneState.FreeLifeAdPopup);
        game.WatchAd("Watch");
        game.AssertOnBareMap();
        Assert.Equal(1, game.Owned().Lives);

        // Out of lives again, the player gets only the lives popup: neither the rainbow nor the
        // free life is offered a second time.
        game.Owned().Lives = 0;
        game.Tap("Play");
        game.AssertOn<LivesPopupController>(MetaSceneState.LivesPopup);
        game.Tap("Close");
        game.AssertOnBareMap();
    }

    [Fact]
    public void AVideoThatIsLeftPaysNothingAndTheOfferStays()
    {
        using var game = MapPlayer.Start(10, game => game.Owned().Lives = 0);
        // Closing the lives popup is what leads to the free life offer that holds Watch.
        game.Tap("LifeBar", "Close", "Watch");
        game.WaitFor<SimulatedAd>();
        game.Run(1);

        game.Escape();
        // The back key alone does not settle it: the video is left through this button.
        game.Tap("AdLeave");

        game.AssertOn<FreeLifeAdPopupController>(MetaSceneState.FreeLifeAdPopup);
        Assert.Equal(0, game.Owned().Lives);
    }

    [Fact]
    public void ARefillCostsGemsAndWithTooFewOpensTheShop()
    {
        using var game = MapPlayer.Start(3, game => game.Owned().Lives = 2);
        var price = game.Get<ShopPackages>().LifeOffer.Price;
        // One gem short, the nearest amount that must open the shop instead of buying.
        game.Owned().Gems = price - 1;

        game.Tap("LifeBar", "Buy");
        Assert.Equal(ShopOpenSource.HeartPopup, game.Get<ShopData>().OpenSource);
        game.Escape();
        game.AssertOn<LivesPopupController>(MetaSceneState.LivesPopup);

        game.Owned().Gems = price;
        // Tapping the bar after the purchase opens nothing, because the lives are full.
        game.Tap("Buy", "LifeBar");
        game.AssertOnBareMap();
        Assert.Equal((5, 0), (game.Owned().Lives, game.Owned().Gems));
        Assert.Equal([Texts.Get("map.full"), "5"], game.TextsOf(game.Find<LifeBarController>()));
    }

    [Fact]
    public void InfiniteLifeCountsDownOnTheBarAndLeadsIntoTheLevel()
    {
        using var game = MapPlayer.Start(3, game => game.Get<ResourceManager>().AddInfiniteHeart(90));
        // Ninety minutes are shown as 2 hours, so the remainder is rounded up.
        Assert.Equal([Texts.Get("common.hours", 2)], game.TextsOf(game.Find<LifeBarController>()));
        game.WallClock.Advance(TimeSpan.FromMinutes(60));
        game.Step();
        // Thirty minutes are left, less the moments the game has run; leaving out the last digit
        // allows ten seconds for that.
        Assert.StartsWith("29:5", Assert.Single(game.TextsOf(game.Find<LifeBarController>())));

        game.Tap("LifeBar", "PlayOn");

        game.AssertOn<LevelStatusPopupController>(MetaSceneState.LevelStatus);
    }

    /// <summary>
    /// With null the popup is still open when the game is killed, so the gems must not depend on a
    /// button.
    /// </summary>
    [Theory]
    [InlineData("Collect")]
    [InlineData("Close")]
    [InlineData(null)]
    public void FreeGemsArePaidOnceHoweverThePopupEndsAndThenRest(string? button)
    {
        using var first = MapPlayer.Start(11);
        var expected = first.Owned().Gems + first.Get<AdNetworkConfig>().RewardedGemsCount;
        first.WatchAd("FreeGems");
        first.AssertOn<FreeGemAdPopupController>(MetaSceneState.FreeGemAdPopup);
        if (button is not null)
            first.Tap(button);

        using var game = first.Restart(TimeSpan.FromHours(1), kill: true).ReachMap();

        Assert.Equal(expected, game.Owned().Gems);
        // An hour after the video almost two more remain, so the rest is three hours in all.
        Assert.StartsWith("01:59:5", Assert.Single(game.TextsOf(game.Find<VideoButtonController>())));
    }

    [Fact]
    public void TheFreeGemsButtonWaitsForItsLevelAndItsRest()
    {
        using var early = MapPlayer.Start(10);
        Assert.False(early.ShowsNode("FreeGems"));

        using var game = MapPlayer.Start(11, game => game.Saved().AdNetworkData.FreeGemByAdLastUsedTime = game.Stage.Clock.Now);
        game.Tap("FreeGems");
        // During the rest a tap must not even ask for a video.
        Assert.Empty(game.EventsNamed("ad_request"));

        game.WallClock.Advance(TimeSpan.FromMinutes(game.Get<AdNetworkConfig>().DeactiveMinutes));
        // Moving the wall clock runs no frames, so the button is given a little over a second to
        // notice.
        game.Run(1.1f);
        game.Tap("FreeGems");
        Assert.Single(game.EventsNamed("ad_request"));
    }
}
