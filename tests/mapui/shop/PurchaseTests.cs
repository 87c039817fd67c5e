/*
 * Drives purchases through ShopStateManager against a simulated store and checks gems, shop state,
 * saved statistics and analytics events. The constructor starts a game on the map and notes its
 * gems, and the helper properties read whatever game _game holds at that moment. Buy opens the
 * store's dialog and clicks one of its buttons; a test then dismisses the resulting message or
 * interrupts the game. Faults are set on the shared _settings, while interrupted purchases are
 * written to the store's preferences or made by killing the game.
 */
using System.Text.Json;

namespace Pebblemoor.Tests;

/// <summary>Purchases against the simulated store: each pays once, whatever interrupts it.</summary>
public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// The game receives this same instance, which lets a test switch a store fault on after the
    /// game has started.
    /// </summary>
    private readonly ServiceSettings _settings = new();
    /// <summary>
    /// Not readonly, because the kill test replaces it with the restarted game. Properties that go
    /// through it follow along, and Dispose ends whichever game is current.
    /// </summary>
    private GameDriver _game;
    private readonly int _startingGems;

    public PurchaseTests()
    {
        _game = GameDriver.OnMap(new() { Services = _settings });
        // Gains are measured from this number, which is kept across a restart so that GemsGained
        // still counts from before the purchase.
        _startingGems = Saved.ResourcesData.Gems;
    }

    private ShopStateManager Shop => _game.Get<ShopStateManager>();

    private ShopStateEntity State => Shop.CurrentState;

    private PreferencesManager Saved => _game.Saved();

    private ShopPackages Catalogue => _game.Get<ShopPackages>();

    private ShopPackage GemPack => Catalogue.GetGemPackages(Saved.NetworkData.Cohort)[1];

    private int GemsGained => Saved.ResourcesData.Gems - _startingGems;

    private int OpenShops => _game.OpenPopups().OfType<ShopCanvasController>().Count();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APurchaseInTheShopPaysOnceAndReturnsToTheSameShop()
    {
        Shop.OpenShopOnDemand(ShopOpenSource.HeartPopup);

        Buy(GemPack);
        _game.Dismiss(messages => messages.PurchaseSuccessful);

        Assert.Equal(GemPack.Items.Gems(), GemsGained);
        // One open shop and an open count of 1 show that the player returned to the shop already
        // there, not to a second one.
        Assert.Equal((ShopStateEntity.Default, 1, 1), (State, OpenShops, Saved.AnalyticsData.UserShopOpenFrequency));
        var report = Assert.Single(_game.EventsNamed("purchase_success"));
        Assert.Equal(("on_demand", "heart_popup", "1"), (report["page_type"], report["page_name"], report["activity_step"]));
        // The purchase token must not reach the log, even though the shop still holds it after the
        // sale.
        Assert.DoesNotContain(_game.Log.Lines, line => line.Contains(_game.Get<ShopData>().PurchaseData!.PurchaseToken));
    }

    [Fact]
    public void OffersAreBoughtWithTheShopClosedAndMoveOn()
    {
        var (starter, limited) = (Catalogue.StarterOfferPackage, Catalogue.RuzoOffers1[0]);
        (Saved.GameData.OfferDeadline, Saved.GameData.IsOfferActive) = (_game.Stage.Clock.Now.AddHours(1), true);

        foreach (var package in new[] { starter, limited })
        {
            Buy(package);
            _game.Dismiss(messages => messages.PurchaseSuccessful);
        }

        Assert.Equal((false, 1), (Saved.GameData.IsOfferActive, Saved.LiveOpsData.RuzoLastPurchasePackageNumber));
        // The starter offer counts at its discounted price and the limited one at its effective
        // price, so the recorded amount is what was charged for the two.
        Assert.Equal(starter.DiscountedPrice + limited.EffectivePrice, Saved.AnalyticsData.UserPurchaseAmount);
        Assert.Equal((ShopStateEntity.Null, 0), (State, OpenShops));
    }

    [Theory]
    [InlineData("StoreCancel", false, false)]
    [InlineData("StoreBuy", true, false)]
    [InlineData("StoreBuy", false, true)]
    public void APurchaseThatFailsGrantsNothingAndSaysSo(string button, bool purchaseFails, bool consumeFails)
    {
        (_settings.Store.PurchaseFails, _settings.Store.ConsumeFails) = (purchaseFails, consumeFails);

        // The three cases fail at different points: the player cancels, the store refuses the
        // purchase, or the purchase succeeds and consuming it fails. Even in the last case no gems
        // may be granted yet.
        Buy(GemPack, button);
        _game.Dismiss(messages => messages.PurchaseError);

        Assert.Equal((0, ShopStateEntity.Null), (GemsGained, State));
        Assert.Equal("1", Assert.Single(_game.EventsNamed("purchase_failed"))["activity_step"]);
    }

    [Fact]
    public void WithoutAStoreThereIsOnlyAMessage()
    {
        _settings.Store.Installed = false;
        Shop.OpenShopOnButtonClick();

        // Calls the shop directly instead of the Buy helper, which would go on to click a button
        // in a dialog that must not appear here.
        Shop.Buy(GemPack);

        Assert.False(_game.Shows<PurchaseDialog>());
        _game.Dismiss(messages => messages.StoreNotAvailable);
        Assert.Equal(ShopStateEntity.Default, State);
    }

    [Fact]
    public void AStoreCallThatThrowsEndsInTheFailureMessage()
    {
        // The copy differs from a real pack only in its product id, which the store does not sell,
        // so the failure comes from the store call itself.
        Shop.Buy(GemPack with { SKU = "not-sold-here" });

        _game.Dismiss(messages => messages.PurchaseError);
        Assert.Equal((0, ShopStateEntity.Null), (GemsGained, State));
    }

    [Fact]
    public void OpeningTheShopGrantsEachInterruptedPurchaseOnceByItsProductId()
    {
        // The gem pack appears twice on purpose: two records with one product id are two
        // purchases, and both must pay.
        ShopPackage[] interrupted = [GemPack, Catalogue.SpecialOffer3.Package, GemPack];
        // The test product is owned as well but belongs to no package here. The loop below
        // dismisses three messages, and the shop must then be back in its default state without a
        // fourth.
        var owned = interrupted.Select(package => package.SKU).Append(StoreCatalogue.TestProductId);
        _game.Stage.Preferences.SetString(
            SimulatedStore.OwnedKey, JsonSerializer.Serialize(owned.Select(id => new PurchaseRecord { ProductId = id })));
        // Leaves an unrelated package selected. A grant that used this selection instead of the
        // record's product id would give the wrong total.
        _game.Get<ShopData>().PackageToBuy = Catalogue.StarterOfferPackage;

        Shop.OpenShopOnButtonClick();
        foreach (var _ in interrupted)
        {
            _game.Run(1);
            Assert.Equal(ShopStateEntity.SuccessfulResult, State);
            _game.Dismiss(messages => messages.PurchaseSuccessful);
        }

        Assert.Equal(ShopStateEntity.Default, State);
        _game.Escape();
        // A second opening must find nothing left to grant; anything paid again would raise the
        // sum checked below.
        Shop.OpenShopOnButtonClick();
        _game.Run(1);
        Assert.Equal(interrupted.Sum(package => package.Items.Gems()), GemsGained);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AKillInAnyFrameAfterTheSaleNeitherLosesNorDoublesIt(int frames)
    {
        Buy(GemPack);
        // Moves the kill one, two or three frames past the sale, to hit different stages of
        // granting and saving.
        _game.Step(frames);

        _game = _game.Restart(kill: true).ReachMap();
        // Opening the shop is what completes a purchase left unfinished by the kill. If it was
        // already granted, this must add nothing, so both routes end with one payment and a
        // purchase count of 1.
        Shop.OpenShopOnButtonClick();
        _game.Run(1);

        Assert.Equal((GemPack.Items.Gems(), 1), (GemsGained, Saved.AnalyticsData.UserPurchaseFrequency));
    }

    [Fact]
    public void TheBackKeyClosesTheShopOnlyWhenNothingLiesOverIt()
    {
        Shop.OpenShopOnButtonClick();
        Shop.Buy(GemPack);
        _game.Run(1);
        // Asks to close while the store's dialog is up, and again below while the error message is
        // up. Both requests must be ignored, and only the third, with nothing on top, closes the
        // shop.
        Shop.RequestClose();
        _game.Press(Key.Escape);
        _game.WaitFor<MessagePopupController>();
        Shop.RequestClose();
        _game.Dismiss(messages => messages.PurchaseError);
        Assert.Equal(1, OpenShops);

        Shop.RequestClose();

        Assert.Equal(0, OpenShops);
    }

    /// <summary>
    /// The second of running time lets the store's dialog appear before its button is clicked.
    /// Nothing is run after the click, so the caller decides how many frames follow the sale, which
    /// the kill test depends on.
    /// </summary>
    private void Buy(ShopPackage package, string button = "StoreBuy")
    {
        Shop.Buy(package);
        _game.Run(1);
        _game.Click(button);
    }
}
