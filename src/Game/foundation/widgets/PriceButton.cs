using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>Buys a package for the price on it. A discounted package shows its list price above, struck out.</summary>
public sealed class PriceButton : Node
{
    public PriceButton(ShopPackage package, Vector2 size)
    {
        Size = size;
        var isFree = package.Price <= 0;
        var caption = isFree ? Texts.Get("map.free") : Texts.Get("shop.price", package.EffectivePrice);
        Button = Add(new TextButton(package.SKU, caption) { Size = size });
        if (!package.HasDiscount || isFree)
            return;

        Add(new Sprite("kit/field")
        {
            Size = new(size.X * 0.8f, 58),
            Anchor = Anchors.Top,
            Position = new(0, 16),
            Children =
            {
                new Label(Texts.Get("shop.price", package.Price), TextStyles.Line(34)) { Fill = new(18, 6) },
                new Sprite("shop/strike"),
            },
        });
    }

    public Button Button { get; }
}
