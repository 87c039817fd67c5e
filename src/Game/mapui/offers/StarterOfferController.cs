/*
 * Builds the popup that sells the one package handed to it, with the gem total set apart from the
 * other items. Awake lays out the panel, fills and fits the item row, starts the timer and wires
 * the price button to the shop. Start watches the offer's active flag and closes the popup when it
 * turns false. The click handler only calls shop.Buy and does not close the popup itself.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Popups;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;
using Pebblemoor.MapUI.Screens;
using Pebblemoor.MapUI.Widgets;
using R3;

namespace Pebblemoor.MapUI.Offers;

/// <summary>Sells the timed offer's package, and closes when the offer ends.</summary>
public sealed class StarterOfferController(
    ShopPackage package,
    PopupController controller,
    MetaSceneStateManager states,
    PreferencesManager preferences,
    OfferManager offerManager,
    ShopStateManager shop,
    ShopHelper shopHelper,
    UIEventManager uiEventManager,
    ResourceItemController.Factory itemFactory) : MapPopup(controller, states)
{
    /// <summary>
    /// The widest the item row may be drawn; the well behind it is 40 wider, which leaves 20 at
    /// each end.
    /// </summary>
    private const float ItemsWidth = 620;

    protected override void Awake()
    {
        // Adds up the gem entries, however many there are, and gives 0 for a package without gems.
        var gems = package.Items.Where(item => item.ResourceType == ResourceType.Gem).Sum(item => item.Count);
        var items = new Row(spacing: 6) { Position = new(-250, -10) };
        var timer = new Pill("icons/clock", width: 290) { Position = new(325, -265) };
        var price = new PriceButton(package, new(480, 130)) { Position = new(-250, -262) };
        AddPanel(new Panel(package.Name, new(1300, 800), Theme.Hard)
        {
            Children =
            {
                new Sprite("kit/arch-hard") { Size = new(440, 580), Position = new(340, 15) },
                new Showcase(shopHelper.GetPicture(package), 440) { Position = new(340, -10) },
                new DiscountBadge(package, 220) { Position = new(540, 235) },
                timer,
                new Sprite("shop/gems-1") { Size = new(250), Position = new(-50, 216) },
                new Label(Texts.Get("shop.gems", gems), TextStyles.Line(76) with { Color = Theme.Hard.RibbonShade })
                {
                    Size = new(390, 120),
                    Position = new(-375, 196),
                },
                new Sprite("kit/well") { Size = new(ItemsWidth + 40, 220), Position = items.Position },
                items,
                price,
            },
        });
        // Gems are left out because the label above already shows their total.
        foreach (var item in package.Items.Where(item => item.ResourceType != ResourceType.Gem))
            itemFactory.Create(item.ResourceType, item.Count, items);
        // Must follow the loop, since the row's width depends on its items. A row 775 wide is
        // scaled to 0.8, while one of 500 keeps scale 1 and is not stretched.
        items.Scale = new(Math.Min(1, ItemsWidth / items.Size.X));
        timer.Label.Follow(offerManager.ChargeRemainingTime, Countdown.Hours);
        uiEventManager.SetButtonListener(price.Button, () => shop.Buy(package));
    }

    protected override void Start() =>
        preferences.GameData.IsOfferActiveRx.Where(isActive => !isActive).Subscribe(_ => Close()).AddTo(this);

    public sealed class Factory(ILifetimeScope scope) : Factory<ShopPackage, StarterOfferController>(scope);
}
