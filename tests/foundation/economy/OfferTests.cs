/*
 * Checks which timed offer OfferManager starts, how long it runs and rests, and how the limited
 * offer of RuzoLiveOpsManager takes its place. AtLevel prepares a game in which a timed offer may
 * start; Announce reports a live event by its number and tells whether the limited offer is then
 * active. Moving the clock, by Skip or through a restart, is what ends an offer or its rest.
 */
namespace Pebblemoor.Tests;

/// <summary>When the timed offers and the limited offer start and end.</summary>
public sealed class OfferTests
{
    /// <summary>
    /// At level 20 the gems decide: none bring the starter offer, 5000 bring no offer. At level 30
    /// the same 5000 gems don't stand in the way of SpecialOffer10.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, OfferType.None)]
    [InlineData(20, 0, 0, OfferType.StarterOffer)]
    [InlineData(20, 5000, 0, OfferType.None)]
    [InlineData(30, 5000, 0, OfferType.SpecialOffer10)]
    [InlineData(100, 0, 100_000, OfferType.SpecialOffer5)]
    [InlineData(450, 0, 100_001, OfferType.SpecialOffer1)]
    public void TheOfferFitsTheLevelTheGemsAndTheSpending(int level, int gems, int spent, OfferType expected)
    {
        using var game = AtLevel(level);
        game.Owned().Gems = gems;
        game.Saved().AnalyticsData.UserPurchaseAmount = spent;
        game.Saved().AnalyticsData.IsFirstPurchaseDone = spent > 0;
        game.Get<OfferManager>().StartOffer();
        Assert.Equal(expected, game.Get<OfferManager>().GetCurrentOffer());
    }

    [Fact]
    public void ATimedOfferRunsOnThroughARestartAndThenRests()
    {
        using var before = AtLevel(20);
        var design = before.Get<DesignConfigs>();
        before.Get<OfferManager>().StartOffer();

        using var game = before.Restart(design.OfferCountdownTime.WithoutDays() - TimeSpan.FromMinutes(1));
        var offers = game.Get<OfferManager>();
        // The countdown went on while the game was closed, which leaves the last minute.
        Assert.Equal(60, offers.ChargeRemainingTime.Value.TotalSeconds, tolerance: 1);
        // With this many gems the starter offer would not begin, but one that is running stays.
        game.Owned().Gems = 5000;
        Assert.Same(game.Get<ShopPackages>().StarterOfferPackage, offers.GetAvailableOfferPackage());

        // Takes the gems away again, so that only the rest time can hold back the next offer.
        game.Owned().Gems = 0;
        game.Skip(TimeSpan.FromMinutes(1));
        offers.StartOffer();
        Assert.False(game.Saved().GameData.IsOfferActiveRx.CurrentValue);

        for (var attempt = 0; attempt < 10; attempt++)
        {
            game.Skip(design.OfferRestTime.WithoutDays());
            offers.StartOffer();
            offers.RevokeOffer();
        }

        // Ten further tries, each after a full rest, raise the count no higher than this, so the
        // limit and not the rest stops the offer.
        Assert.Equal(design.StarterOfferMaxAppearance + 1, game.Saved().GameData.StarterOfferAppearanceCount);
    }

    [Fact]
    public void TheLimitedOfferNeedsItsLevelEndsTheTimedOneAndRestsAfterAFullChain()
    {
        using var game = AtLevel(20);
        var config = game.Get<LiveOpsConfig>();
        game.Get<OfferManager>().StartOffer();
        // Standing on the unlock level is not enough; the limited offer needs the level after it.
        game.Saved().CoreGameData.CurrentLevel = config.RuzoLiveOpsUnlockLevelNumber;
        Assert.False(Announce(game, 4));
        game.Saved().CoreGameData.CurrentLevel++;
        Assert.False(Announce(game, 4, isLive: false));
        // A refused announcement must leave the timed offer running.
        Assert.True(game.Saved().GameData.IsOfferActive);
        Assert.True(Announce(game, 4));
        Assert.False(game.Saved().GameData.IsOfferActive);

        foreach (var package in game.Get<ShopPackages>().RuzoOffers1)
        {
            // Asked before each purchase, so the offer has to last until the final package of the
            // chain is bought.
            Assert.True(game.Saved().LiveOpsData.IsRuzoOfferActive);
            game.Get<RuzoLiveOpsManager>().OnPurchaseOffer(package);
        }

        // The rest is counted in event numbers and not in time: for a rest of 3 after event 4,
        // event 7 is still refused and event 8 opens.
        Assert.False(Announce(game, 4 + config.RuzoRestTurnsForCompletePurchase));
        Assert.True(Announce(game, 5 + config.RuzoRestTurnsForCompletePurchase));
    }

    [Fact]
    public void ALimitedOfferThatRanOutNeverReturnsAndTheNextStartsUnbought()
    {
        using var before = AtLevel(100);
        Announce(before, 4);
        before.Get<RuzoLiveOpsManager>().OnPurchaseOffer(before.Get<ShopPackages>().RuzoOffers1[0]);

        using var game = before.Restart(before.Get<LiveOpsConfig>().RuzoLiveOpsOfferDuration.WithDays());
        // The number tells one event from the next, so announcing 4 again can't revive the offer
        // that ran out.
        Assert.False(Announce(game, 4));
        Assert.False(game.Saved().LiveOpsData.RuzoIsAllPackagesPurchased);
        // Only one package was bought, so no rest for a full chain applies and the very next event
        // opens.
        Assert.True(Announce(game, 5));
        Assert.Equal(0, game.Saved().LiveOpsData.RuzoLastPurchasePackageNumberRx.CurrentValue);
    }

    private static ProjectDriver AtLevel(int level)
    {
        var game = new ProjectDriver();
        game.Saved().CoreGameData.CurrentLevel = level;
        // Lets a whole rest time pass, so that it can't hold back the first StartOffer.
        game.Skip(game.Get<DesignConfigs>().OfferRestTime.WithoutDays());
        return game;
    }

    private static bool Announce(ProjectDriver game, int eventNumber, bool isLive = true)
    {
        var limited = game.Get<RuzoLiveOpsManager>();
        limited.SaveLiveEventData(isLive, eventNumber);
        return limited.IsOfferActive();
    }
}
