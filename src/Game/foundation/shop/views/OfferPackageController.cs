/*
 * Builds the card of one bundle in its constructor: frame, picture, name, gems, a row of helper
 * amounts, price and discount. The package's SortOrder sets both the frame and the picture's
 * height, and a tap on the price button hands the package to shop.Buy.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Foundation.Shop.Views;

/// <summary>A bundle's card: the dearer the bundle, the richer its frame and the taller its picture.</summary>
public sealed class OfferPackageController : Node
{
    /// <summary>
    /// Added to the picture's height once for each step of SortOrder, so order 3 gives 260 + 8 * 3
    /// = 284.
    /// </summary>
    private const float ImageHeightOffset = 8;

    /// <summary>
    /// Indexed by SortOrder - 1, so orders 1 and 2 share the first frame and order 6 takes the gold
    /// one.
    /// </summary>
    private static readonly string[] Frames =
        ["kit/arch", "kit/arch", "kit/arch-hard", "kit/arch-hard", "kit/arch-super-hard", "shop/arch-gold"];

    private static readonly ResourceType[] Helpers =
    [
        ResourceType.BombBlasterPowerUp,
        ResourceType.RainbowPowerUp,
        ResourceType.DoubleRocketPowerUp,
        ResourceType.HammerBooster,
        ResourceType.HandBooster,
    ];

    public OfferPackageController(
        ShopPackage package, ShopStateManager shop, ShopHelper shopHelper, UIHelper uiHelper, UIEventManager uiEventManager)
    {
        Package = package;
        Size = new(440, 800);
        // The clamp keeps an order beyond the table at its nearest end: 0 gives index -1 and so
        // the first frame, 9 gives index 8 and so the last.
        Add(new Sprite(Frames[Math.Clamp(package.SortOrder - 1, 0, Frames.Length - 1)]) { Fill = Insets.None });
        Add(new Spinning("kit/rays") { Size = new(400), Position = new(0, 185) });
        Add(new Sprite(shopHelper.GetPicture(package))
        {
            Size = new(380, 260 + ImageHeightOffset * package.SortOrder),
            Pivot = Anchors.Bottom,
            Position = new(0, 62),
        });
        Add(new Sprite("kit/tag") { Size = new(360, 70), Position = new(0, 40) })
            .Add(new Label(package.Name, TextStyles.Outlined(36, Theme.Normal.RibbonShade)) { Fill = new(24, 6, 24, 10) });
        Add(new Pill("icons/gem", CountOf(ResourceType.Gem)) { Position = new(-12, -38) });
        var items = Add(new Sprite("kit/field") { Size = new(384, 142), Position = new(0, -152) }).Add(new Row(spacing: 4));
        // Runs over the fixed list, not the package's items, so the cards show the same helpers in
        // the same order.
        foreach (var type in Helpers)
            items.Add(new ItemAmount(uiHelper.GetResourceTypeSprite(type), CountOf(type)));

        var price = Add(new PriceButton(package, new(340, 92)) { Position = new(0, -326) });
        Add(new DiscountBadge(package, 140) { Position = new(150, 310) });
        uiEventManager.SetButtonListener(price.Button, () => shop.Buy(package));

        string CountOf(ResourceType type) => Texts.Number(shopHelper.GetShopItem(type, package.Items).Count);
    }

    public ShopPackage Package { get; }

    public sealed class Factory(ILifetimeScope scope) : Factory<ShopPackage, OfferPackageController>(scope);
}
