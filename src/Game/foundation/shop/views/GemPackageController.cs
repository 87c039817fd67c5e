/*
 * Builds the card of one gem pack in its constructor, with a picture, the number of gems, a price
 * button and a discount badge on a card frame. A tap on the price button hands the package to
 * shop.Buy.
 */
using Autofac;
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Kit;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Foundation.Widgets;

namespace Pebblemoor.Foundation.Shop.Views;

/// <summary>A gem pack's card.</summary>
public sealed class GemPackageController : Node
{
    public GemPackageController(ShopPackage package, ShopStateManager shop, ShopHelper shopHelper, UIEventManager uiEventManager)
    {
        Package = package;
        Size = CardSize;
        // Only the first item is read, as the gem count. With no items the constructor stops here,
        // and the node keeps its size and package but gets no children.
        if (package.Items is not [var gems, ..])
            return;

        Add(new Sprite("kit/card") { Fill = Insets.None });
        // A discount's list price takes its room from the picture.
        Add(new Sprite(shopHelper.GetPicture(package))
        {
            Size = new(300, package.HasDiscount ? 210 - PriceButton.TagRoom : 210),
            Pivot = Anchors.Top,
            Position = new(0, 116),
        });
        Add(new Label(Texts.Number(gems.Count), TextStyles.Line(54) with { Color = Theme.Hard.RibbonShade })
        {
            Size = new(170, 66),
            Position = new(0, 142),
        });
        var price = Add(new PriceButton(package, new(290, 80)) { Position = new(0, -140) });
        Add(new DiscountBadge(package, 116) { Position = new(144, 154) });
        uiEventManager.SetButtonListener(price.Button, () => shop.Buy(package));
    }

    /// <summary>
    /// Also sizes the card of MoreOffersCardController, which shares a grid with these.
    /// </summary>
    public static Vector2 CardSize => new(350, 392);

    public ShopPackage Package { get; }

    public sealed class Factory(ILifetimeScope scope) : Factory<ShopPackage, GemPackageController>(scope);
}
