/*
 * Plays the shop, the starter offer and the limited offer through taps, drags and Escape, mostly
 * paying through the driver's Pay and comparing the owned gems before and after. Callbacks given
 * to MapPlayer.Start set the cohort or start an offer. One test checks layout instead, comparing
 * the screen rectangles of price tags with their neighbours on the card. CardsOf counts the cards
 * in the stage tree for the check on expanding the shop.
 */
namespace Pebblemoor.Tests;

/// <summary>The shop and the offers, used with the pointer and the back key.</summary>
public sealed class ShopScreenTests
{
    [Theory]
    [InlineData("", "QZ_A_")]
    [InlineData("2", "QZ_B_")]
    public void TheShopExpandsAndScrollsToItsLastPackWhichPaysOnce(string cohort, string skuPrefix)
    {
        using var game = MapPlayer.Start(1, game => game.Saved().NetworkData.Cohort = cohort);
        var gems = game.Owned().Gems;
        game.Tap("GemBar");
        // The collapsed shop holds 2 bundles and 3 gem packs; MoreOffers brings both to 6.
        Assert.Equal((2, 3), CardsOf(game));
        game.Tap("MoreOffers");
        Assert.Equal((6, 6), CardsOf(game));
        var last = game.Find<GemPackageController>()!.Package;
        Assert.StartsWith(skuPrefix, last.SKU);

        game.Drag(new(-900, 100), new(900, 100));
        game.Run(2);
        game.Pay(last);
        game.Tap("Close");

        Assert.Equal(gems + last.Items.Gems(), game.Owned().Gems);
        // Closing after the payment must remove only what lay over the shop and leave the shop
        // itself as the one open popup.
        Assert.IsType<ShopCanvasController>(Assert.Single(game.OpenPopups()));
    }

    [Theory]
    [InlineData("", "GemBar MoreOffers")]
    [InlineData("2", "GemBar MoreOffers")]
    [InlineData("", "StarterOffer")]
    [InlineData("", "RuzoOffer")]
    public void AListPriceHasAPlaceOfItsOwnOnEveryCard(string cohort, string buttons)
    {
        using var game = MapPlayer.Start(47, game =>
        {
            game.Saved().NetworkData.Cohort = cohort;
            game.Get<RuzoLiveOpsManager>().IsOfferActive();
            game.StartTimedOffer();
            game.StartLimitedOffer();
        });
        game.Run(4);
        // The test data lists node names separated by spaces, so "GemBar MoreOffers" becomes two
        // taps in that order.
        game.Tap(buttons.Split(' '));

        // Keeps the visible price buttons that have an OldPrice node; cards without a list price
        // drop out. The NotEmpty check keeps the test from passing when none is left.
        var tags = game.Stage.Root.FindAll<PriceButton>().Where(price => price.IsActiveInTree)
            .Select(price => (Price: price, Tag: price.Find("OldPrice")))
            .Where(pair => pair.Tag is not null)
            .ToList();
        Assert.NotEmpty(tags);
        Assert.All(tags, pair =>
        {
            var (tag, card) = (pair.Tag!.ScreenBounds, pair.Price.Parent!);
            // A rectangle equals its intersection with another only when it lies wholly inside, so
            // this fails if the tag sticks out of the card.
            Assert.Equal(tag, tag.Intersect(card.ScreenBounds));
            // Gathers what the tag must not overlap: the card's other visible children, except
            // those that cover the whole card, which would overlap any tag. The price's own button
            // is added by hand because it sits inside the excluded price node.
            var others = card.Children.Where(other => other != pair.Price && other.IsActiveInTree)
                .Select(other => (other.Name, Bounds: other.ScreenBounds))
                .Where(other => other.Bounds.Intersect(card.ScreenBounds) != card.ScreenBounds)
                .Append((pair.Price.Button.Name, Bounds: pair.Price.Button.ScreenBounds));
            Assert.Empty(others.Where(other => !other.Bounds.Intersect(tag).IsEmpty).Select(other => $"{card.Name}: {other.Name}"));
        });
    }

    [Fact]
    public void EscapeClosesTheShopOnlyWhenNothingIsOverIt()
    {
        using var game = MapPlayer.Start(1);
        game.Tap("GemBar");
        var shop = game.Find<ShopCanvasController>()!;

        game.Click(game.Find<GemPackageController>()!.Package.SKU);
        game.WaitFor<PurchaseDialog>();
        game.Run(1);
        // Leaves the store's dialog, which brings up a message; the next Escape closes that
        // message. The shop must survive both as the same instance, and a third Escape closes it.
        game.Escape();
        game.WaitFor<MessagePopupController>();
        game.Run(1);
        game.Escape();
        Assert.Same(shop, Assert.Single(game.OpenPopups()));

        game.Escape();
        game.AssertOnBareMap();
        game.Tap("GemBar");
        Assert.Single(game.OpenPopups());
    }

    [Fact]
    public void TheTimedOfferSellsTheRunningPackageWhenNoOfferFitsAnyMore()
    {
        using var game = MapPlayer.Start(19, game => game.StartTimedOffer());
        var package = game.Get<ShopPackages>().StarterOfferPackage;
        // With this many gems the manager no longer proposes an offer, as the next check confirms,
        // yet the one already running must still open and sell its package.
        game.Owned().Gems = 5000;
        Assert.Equal(OfferType.None, game.Get<OfferManager>().GetAvailableOfferType());

        game.Tap("StarterOffer");
        game.Pay(package);
        game.Tap("Close");

        game.AssertOnBareMap();
        Assert.Equal(5000 + package.Items.Gems(), game.Owned().Gems);
        Assert.False(game.ShowsNode("StarterOffer"));
    }

    [Fact]
    public void LeavingTheStoreByEscapeKeepsTheOfferOpenUntilItRunsOut()
    {
        using var game = MapPlayer.Start(19, game => game.StartTimedOffer());
        game.Tap("StarterOffer", game.Get<ShopPackages>().StarterOfferPackage.SKU);
        game.WaitFor<PurchaseDialog>();

        game.Escape();
        game.Dismiss(messages => messages.PurchaseError);
        game.AssertOn<StarterOfferController>(MetaSceneState.StarterOffer);

        // A day takes the wall clock past the offer's deadline. The offer must then close by
        // itself within a second of play, with no input.
        game.WallClock.Advance(TimeSpan.FromDays(1));
        game.Run(1);
        game.AssertOnBareMap();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50000, 1)]
    [InlineData(50001, 2)]
    [InlineData(100000, 2)]
    [InlineData(100001, 3)]
    public void TheLimitedOffersCardsAreBoughtInOrder(int spent, int band)
    {
        using var game = MapPlayer.Start(10, game => game.StartLimitedOffer());
        game.Saved().AnalyticsData.UserPurchaseAmount = spent;
        // The cases pin the band edges: 50000 spent is still band 1 and 50001 is band 2, 100000 is
        // still band 2 and 100001 is band 3. The list is taken once, before buying, because
        // purchases raise the amount spent while the remaining cards must stay those of the
        // starting band.
        var packages = game.Get<ShopPackages>().RuzoOffers[band];
        var gems = game.Owned().Gems;

        // Tapping the second card before the first is bought must start no purchase, so no loading
        // may be active afterwards.
        game.Tap("RuzoOffer", packages[1].SKU);
        Assert.False(game.Get<UIEventManager>().IsLoadingActive);
        foreach (var package in packages)
        {
            game.Pay(package);
            game.Tap("Close");
            Assert.False(game.ShowsNode(package.SKU));
        }

        game.AssertOnBareMap();
        Assert.Equal(gems + packages.Sum(package => package.Items.Gems()), game.Owned().Gems);
        Assert.False(game.ShowsNode("RuzoOffer"));
    }

    private static (int Bundles, int GemPacks) CardsOf(GameDriver game) =>
        (game.Stage.Root.FindAll<OfferPackageController>().Count, game.Stage.Root.FindAll<GemPackageController>().Count);
}
