/*
 * Builds the shop's popup, with its scrolling shelf of bundles and gem packs, the gem balance and
 * a close button. Awake fills the shelf with a few of each and a card that asks for more; a tap on
 * that card runs Expand, which fades the shelf out, fills it anew and fades it in. The state
 * machine hears of the closing only when the popup has finished it.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Shop.Views;

/// <summary>The shop's stall: a few bundles and gem packs at first, and a shelf of all of them for the asking.</summary>
public sealed class ShopCanvasController(
    PopupController controller,
    ShopStateManager shop,
    ShopData shopData,
    ShopPackages shopPackages,
    PreferencesManager preferences,
    UIEventManager uiEventManager,
    OfferPackageController.Factory bundleFactory,
    GemPackageController.Factory gemPackFactory) : Popup(controller)
{
    private const int FirstBundles = 2;
    private const int FirstGemPacks = 3;
    /// <summary>
    /// An upper limit: Take yields fewer when the cohort has fewer packages.
    /// </summary>
    private const int MostOfEach = 6;
    private const float ItemsFadeDuration = 0.25f;
    private const float ShelfMargin = 24;
    private const float ShelfHeight = 850;

    private readonly ScrollView _scrollView = new(new Node("Shelf")) { Size = new(Screen.Width, ShelfHeight), Position = new(0, -95) };

    public override void OnCloseComplete() => shop.CloseShop();

    protected override void Awake()
    {
        // The key comes through the state machine instead, which knows when a purchase is on top.
        Controller.IgnoreBackButton = true;
        Content.BlocksPointer = true;
        Content.Add(new Sprite("shop/stall"));
        Content.Add(_scrollView);
        Content.Add(new Sprite("shop/awning") { Dock = Anchors.Top });
        Content.Add(new Ribbon(Texts.Get("shop.title"), 640, Theme.Hard) { Position = new(0, 452) });
        var gems = Content.Add(new Pill("icons/gem") { Position = new(750, 462) });
        gems.Follow(preferences.ResourcesData.GemsRx);
        Controller.CloseButton = Content.Add(new PictureButton("Close", "kit/close") { Position = new(-870, 462) });
        FillShelf(isExpanded: false);
    }

    private void FillShelf(bool isExpanded)
    {
        var cohort = preferences.NetworkData.Cohort;
        var shelf = _scrollView.Content;
        // Expand fills the same shelf a second time, so the earlier cards must go first.
        shelf.DestroyChildren();

        // The full shelf is packed so that a card peeks in at the edge, and shows that it scrolls.
        var cards = shelf.Add(new Row(spacing: isExpanded ? 6 : 30));
        foreach (var package in shopPackages.GetOfferPackages(cohort).Take(isExpanded ? MostOfEach : FirstBundles))
            bundleFactory.Create(package, cards);

        // Three gem packs and the card for more make two rows of two at first; six packs make two
        // rows of three when expanded.
        var gemPacks = cards.Add(new GridLayout(columns: isExpanded ? 3 : 2, new(24, 16)));
        foreach (var package in shopPackages.GetGemPackages(cohort).Take(isExpanded ? MostOfEach : FirstGemPacks))
            gemPackFactory.Create(package, gemPacks);
        if (!isExpanded)
            gemPacks.Add(new MoreOffersCardController(() => StartRoutine(Expand()), uiEventManager));

        // Measured after the cards are in. The shelf is at least as wide as the screen, and a
        // wider row gets the margin on both sides: cards 3000 wide make a shelf of 3048.
        shelf.Size = new(Math.Max(Screen.Width, cards.Size.X + 2 * ShelfMargin), ShelfHeight);
        _scrollView.Offset = 0;
    }

    private IEnumerator<Wait> Expand()
    {
        shopData.IsShopPageExpanded = true;
        // Keeps a second tap on the fading card from starting another Expand while this one waits.
        _scrollView.IgnoresPointer = true;
        _scrollView.FadeTo(0, ItemsFadeDuration);
        // As long as the fade, so that the cards are swapped while the shelf cannot be seen.
        yield return Wait.Seconds(ItemsFadeDuration);

        FillShelf(isExpanded: true);
        _scrollView.IgnoresPointer = false;
        _scrollView.FadeTo(1, ItemsFadeDuration);
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<ShopCanvasController>(scope);
}
