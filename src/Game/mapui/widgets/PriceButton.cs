/*
 * Captions the button with the price now due, and lays the struck-out list price along its top
 * edge while a discount applies.
 */
namespace Pebblemoor.MetaScene;

/// <summary>Buys a package for the price on it. A discounted package shows its list price above, struck out.</summary>
public sealed class PriceButton : Node
{
    public PriceButton(ShopPackage package, Vector2 size)
    {
        Size = size;
        var isFree = package.Price <= 0;
        var caption = isFree ? Texts.Get("map.free") : Texts.Get("shop.price", package.EffectivePrice);
        Button = Add(new TextButton(package.SKU, caption) { Size = size });
        // A list price of zero or less ends here even with a discount, as there is nothing to
        // strike out; Button is already set by then.
        if (!package.HasDiscount || isFree)
            return;

        Add(new Sprite("kit/field")
        {
            Size = new(size.X * 0.72f, 54),
            Anchor = Anchors.Top,
            Position = new(0, 16),
            Children =
            {
                new Label(Texts.Get("shop.price", package.Price), TextStyles.Line(30)) { Fill = new(18, 6) },
                new Solid(Palette.Coral.WithAlpha(0.85f)) { Size = new(size.X * 0.58f, 3), Rotation = 5 },
            },
        });
    }

    public Button Button { get; }
}
