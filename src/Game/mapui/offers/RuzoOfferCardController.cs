/*
 * Builds the card for one offer type and keeps its state in step with the player's purchases. The
 * constructor turns the amount spent into a band of packages, takes the one at the type's place,
 * and lays out its picture, contents and price. A subscription to the last bought package number
 * then switches the card between bought, on sale and locked. The package itself stays fixed for
 * the card's life.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using R3;

namespace Pebblemoor.MapUI.Offers;

/// <summary>One package of the limited offer, chosen by what the player has spent, and on sale after those before it.</summary>
public sealed class RuzoOfferCardController : Node
{
    /// <summary>
    /// Limits the tiles drawn beside the gems, not what is bought: the whole package goes to the
    /// shop.
    /// </summary>
    private const int MostItems = 4;
    private const int MinutesInAnHour = 60;

    public RuzoOfferCardController(
        RuzoOfferType offerType,
        PreferencesManager preferences,
        ShopPackages shopPackages,
        ShopStateManager shop,
        UIHelper uiHelper,
        UIEventManager uiEventManager)
    {
        // The amount is read once, so later spending does not swap the package on a card that is
        // already up.
        var band = BandOf(preferences.AnalyticsData.UserPurchaseAmount, shopPackages);
        // The band needs at least three packages, as the types take places 0, 1 and 2.
        var (package, frame, picture) = offerType switch
        {
            RuzoOfferType.Bronze => (band[0], "shop/arch-bronze", "shop/bundle-1"),
            RuzoOfferType.Silver => (band[1], "shop/arch-silver", "shop/bundle-3"),
            _ => (band[2], "shop/arch-gold", "shop/bundle-5"),
        };

        Size = new(412, 690);
        Add(new Sprite(frame) { Fill = Insets.None });
        Add(new Sprite(picture) { Size = new(260), Position = new(0, 180) });
        Add(new Label(package.Name, TextStyles.OnArt(40)) { Size = new(310, 56), Position = new(0, 56) });
        AddContents(package, uiHelper);

        var price = Add(new PriceButton(package, new(304, 94)) { Position = new(0, -290) });
        var padlock = price.Add(new Sprite("icons/lock") { Size = new(72), Position = new(-164, 18) });
        var discount = Add(new DiscountBadge(package, 136) { Position = new(150, 262) });
        var tick = Add(new Sprite("icons/tick") { Size = new(130), Position = new(0, -270) });

        uiEventManager.SetButtonListener(price.Button, () => shop.Buy(package), hasDeActiveDelay: false);
        preferences.LiveOpsData.RuzoLastPurchasePackageNumberRx.Subscribe(lastBought =>
        {
            // With sort orders 1, 2 and 3 and a last purchase of 1, the first card shows the tick,
            // the second can be bought and the third has a padlock.
            tick.IsActive = lastBought >= package.SortOrder;
            price.IsActive = !tick.IsActive;
            discount.IsActive = !tick.IsActive && package.HasDiscount;
            price.Button.IsInteractable = package.SortOrder == lastBought + 1;
            // This is also true on a bought card, but the padlock is a child of the price button,
            // which is inactive then.
            padlock.IsActive = !price.Button.IsInteractable;
        }).AddTo(this);
    }

    /// <summary>
    /// Upper bounds are inclusive: 50000 still gives the second band, 50001 the third and 100001
    /// the fourth.
    /// </summary>
    private static IReadOnlyList<ShopPackage> BandOf(int spent, ShopPackages packages) => spent switch
    {
        <= 0 => packages.RuzoOffers1,
        <= 50000 => packages.RuzoOffers2,
        <= 100000 => packages.RuzoOffers3,
        _ => packages.RuzoOffers4,
    };

    /// <summary>
    /// Infinite life is counted in minutes: 60 is still shown as minutes, while 120 becomes 2 hours
    /// by whole-number division.
    /// </summary>
    private static string AmountOf(ShopItem item) => item switch
    {
        { ResourceType: not ResourceType.InfiniteLife } => Texts.Number(item.Count),
        { Count: <= MinutesInAnHour } => Texts.Get("map.minutes", item.Count),
        _ => Texts.Get("common.hours", item.Count / MinutesInAnHour),
    };

    private void AddContents(ShopPackage package, UIHelper uiHelper)
    {
        var gems = package.Items.FirstOrDefault(item => item.ResourceType == ResourceType.Gem);
        Add(new Pill("icons/gem", Texts.Number(gems?.Count ?? 0), 230) { Position = new(-12, -10), IsActive = gems is not null });
        var items = Add(new Sprite("kit/field") { Size = new(366, 136), Position = new(0, -118) }).Add(new Row(spacing: 2));
        // Without a gem entry, gems is null and the filter drops nothing.
        foreach (var item in package.Items.Where(item => item != gems).Take(MostItems))
        {
            var isTime = item.ResourceType == ResourceType.InfiniteLife;
            items.Add(new ItemAmount(uiHelper.GetResourceTypeSprite(item.ResourceType), AmountOf(item), hasUnit: isTime));
        }
    }

    public sealed class Factory(ILifetimeScope scope) : Factory<RuzoOfferType, RuzoOfferCardController>(scope);
}
