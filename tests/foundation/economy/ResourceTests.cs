/*
 * Drives purchases, grants and spending through ResourceManager and compares the holdings with the
 * flows reported for them. A new game owns 200 gems, on which the sums in the tests rest. The last
 * test copies the storage before and after a frame and starts a game on each copy, to see what a
 * kill at that moment would leave.
 */
namespace Pebblemoor.Tests;

/// <summary>Buying, granting and spending, and what a kill leaves of them.</summary>
public sealed class ResourceTests
{
    /// <summary>
    /// The last column is an Enum because boosters and power-ups have separate types; the test
    /// picks the way of spending by the type it finds.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.HammerBooster, nameof(ResourcesData.HammerBoosterCount), Booster.Hammer)]
    [InlineData(ResourceType.HandBooster, nameof(ResourcesData.HandBoosterCount), Booster.Hand)]
    [InlineData(ResourceType.LineBlastBooster, nameof(ResourcesData.LineBlastBoosterCount), Booster.LineBlast)]
    [InlineData(ResourceType.BombBlasterPowerUp, nameof(ResourcesData.BombBlasterPowerUpCount), PowerUpType.BombBlaster)]
    [InlineData(ResourceType.RainbowPowerUp, nameof(ResourcesData.RainbowPowerUpCount), PowerUpType.Rainbow)]
    [InlineData(ResourceType.DoubleRocketPowerUp, nameof(ResourcesData.DoubleRocketPowerUpCount), PowerUpType.DoubleRocket)]
    public void AnItemIsBoughtWithTheLastGemAndThenUsed(ResourceType type, string member, Enum kind)
    {
        using var game = new ProjectDriver();
        var resources = game.Get<ResourceManager>();
        var helper = game.Get<ResourceHelper>();
        // Priced at all the gems there are, so the purchase leaves exactly 0 and even a price of 1
        // is then refused.
        var offer = new PurchasableItem("", "", game.Owned().Gems, [new(type, 4)]);
        Assert.True(resources.BuyResourceItem(offer));
        Assert.False(resources.BuyResourceItem(offer with { Price = 1 }));

        if (kind is Booster booster)
            resources.ConsumeBooster(booster);
        else
            resources.ConsumePowerUp((PowerUpType)kind);

        Assert.Equal(kind, kind is Booster ? helper.GetResourceBoosterType(type) : helper.GetResourcePowerUpType(type));
        // Three owned at the start, four bought and one used make 6.
        Assert.Equal((0, 6), (game.Owned().Gems, game.Owned().GetCountRx(type).CurrentValue));
        // The comma ends the number, so 60 would not match. No frame has passed: the preferences
        // hold the new count at once.
        Assert.Contains($"\"{member}\":6,", game.Stage.Preferences.GetString(PreferenceKeys.ResourcesData));
        // The refused purchase leaves no report.
        Assert.Equal(["Sink 1", "Sink 200", "Source 4"], game.ReportedFlows.Order());
    }

    [Fact]
    public void ARefillCostsItsDiscountedPriceAndFillsTheLives()
    {
        using var game = new ProjectDriver();
        var resources = game.Get<ResourceManager>();
        // The price is one gem more than the player owns, and the discounted one counts only with
        // HasDiscount set. So the first try fails and the second leaves 200 - 150 = 50.
        var offer = game.Get<ShopPackages>().LifeOffer with { Price = 201, DiscountedPrice = 150 };
        game.Owned().Lives = 1;

        Assert.False(resources.BuyHeart(offer));
        Assert.Equal((200, 1), (game.Owned().Gems, game.Owned().Lives));
        Assert.True(resources.BuyHeart(offer with { HasDiscount = true }));
        Assert.Equal((50, 5), (game.Owned().Gems, game.Owned().Lives));
        Assert.Equal(["Sink 150", "heart 4"], game.ReportedFlows.Concat(game.ReportedLives));
    }

    [Fact]
    public void EachWayOfGrantingTakesOnlyItsOwnKinds()
    {
        using var game = new ProjectDriver();
        var resources = game.Get<ResourceManager>();
        game.Get<RewardManager>().GrantLevelReward(ResourceType.Coin, 40);
        Assert.Throws<ArgumentOutOfRangeException>(() => resources.GrantReward(ResourceType.Gem, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            resources.GrantItems([new(ResourceType.Gem, 2), new(ResourceType.Coin, 1), new(ResourceType.Gem, 3)]));
        // Infinite life can't be bought with gems: the offer is refused although one gem is
        // affordable, and the gem is not taken.
        Assert.False(resources.BuyResourceItem(new("", "", 1, [new(ResourceType.InfiniteLife, 30)])));
        resources.PurchasePackage(game.Get<ShopPackages>().StarterOfferPackage with
        {
            Items = [new(ResourceType.Xp, 9), new(ResourceType.Gem, 500), new(ResourceType.InfiniteLife, 60)],
        });

        // The gems are 200 + 2 + 500: the list granted its first item before the coin threw, and
        // never came to the 3 after it. The package passes over Xp without an error.
        Assert.Equal((250, 702, 0), (game.Owned().Coins, game.Owned().Gems, game.Owned().XP));
        Assert.True(game.Get<LifeManager>().HasInfiniteLife.Value);
        Assert.Equal(["Source 500"], game.ReportedFlows);
    }

    [Fact]
    public void TheLastOfferOfExtraMovesRepeats()
    {
        var shop = ContentStore.Default.Load<ShopPackages>("config/shop") with { ExtraMoveOffers = [new(1, 5, []), new(2, 5, [])] };
        // Turns count from 1, and a turn past the end of the list gets its last offer.
        Assert.Equal([1, 2, 2, 2], Enumerable.Range(1, 4).Select(turn => shop.GetExtraMove(turn).Price));
    }

    [Fact]
    public void AKillAtAnyFrameLeavesEachDealWholeOrUndone()
    {
        using var game = new ProjectDriver();
        var resources = game.Get<ResourceManager>();
        var shop = game.Get<ShopPackages>();
        game.Owned().Gems = 1000;
        // With full lives the refill would have nothing to change.
        game.Owned().Lives = 1;
        Action[] deals =
        [
            () => resources.BuyResourceItem(shop.HammerBoosterOffer),
            () => resources.BuyHeart(shop.LifeOffer),
            game.Get<DailyRewardManager>().GrantDailyReward,
        ];

        // Saves the holdings set up above, so the first copy differs from them by the deal alone.
        game.Step();
        foreach (var deal in deals)
        {
            var before = Holdings(game);
            deal();
            // Taken after the deal but before the frame ends, when the storage must not yet hold
            // any part of it.
            var killedWithin = game.Storage.Copy();
            game.Step();
            // A deal that changed nothing would meet both checks below without proving anything.
            Assert.NotEqual(before, Holdings(game));
            Assert.Equal(before, HoldingsAfterKill(killedWithin));
            Assert.Equal(Holdings(game), HoldingsAfterKill(game.Storage.Copy()));
        }

        // Gems, hammers, lives and daily rewards together cover what each of the three deals gives
        // or takes, so a half-saved deal shows.
        static (int, int, int, int) Holdings(ProjectDriver game) =>
            (game.Owned().Gems, game.Owned().HammerBoosterCount, game.Owned().Lives, game.Saved().RewardData.DailyRewardDaysInARow);

        static (int, int, int, int) HoldingsAfterKill(MemoryPreferenceStorage save)
        {
            using var restarted = new ProjectDriver(save);
            return Holdings(restarted);
        }
    }
}
