/*
 * Lays out a gem pack's card from the first item of its package, and passes the package to the
 * shop's state manager when the price button is pressed.
 */
namespace Pebblemoor.Shop;

/// <summary>A gem pack's card.</summary>
public sealed class GemPackageController : Node
{
    public GemPackageController(ShopPackage package, ShopStateManager shop, ShopHelper shopHelper, UIEventManager uiEventManager)
    {
        Package = package;
        // Set before the items are checked, so a package without items still gives a card of full
        // size, though blank and without a button.
        Size = CardSize;
        if (package.Items is not [var gems, ..])
            return;

        Add(new Sprite("kit/card") { Fill = Insets.None });
        Add(new Sprite(shopHelper.GetPicture(package)) { Size = new(250), Position = new(0, 72) });
        // A discount lifts the count by 36 units, from -42 to -6, away from the price button
        // centred at -128.
        Add(new Label(Texts.Number(gems.Count), TextStyles.Outlined(56, Theme.Hard.RibbonShade))
        {
            Size = new(260, 70),
            Position = new(0, package.HasDiscount ? -6 : -42),
        });
        var price = Add(new PriceButton(package, new(290, 90)) { Position = new(0, -128) });
        Add(new DiscountBadge(package, 116) { Position = new(130, 148) });
        uiEventManager.SetButtonListener(price.Button, () => shop.Buy(package));
    }

    public static Vector2 CardSize => new(350, 392);

    public ShopPackage Package { get; }

    public sealed class Factory(ILifetimeScope scope) : Factory<ShopPackage, GemPackageController>(scope);
}
