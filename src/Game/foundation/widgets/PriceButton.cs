using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>Buys a package for the price on it. A discounted package shows its list price above, struck out, in a tag that the card must
/// leave room for: <see cref="TagRoom"/> over the button.</summary>
public sealed class PriceButton : Node
{
    public const float TagHeight = 46;

    private const float Gap = 6;

    /// <summary>What the tag of the list price takes above the button, its gap below included.</summary>
    public const float TagRoom = TagHeight + Gap;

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
            Name = "OldPrice",
            Size = new(Math.Min(size.X * 0.8f, 300), TagHeight),
            Anchor = Anchors.Top,
            Position = new(0, Gap + TagHeight / 2),
            Children =
            {
                new Label(Texts.Get("shop.price", package.Price), TextStyles.Line(30)) { Fill = new(18, 5) },
                new Sprite("shop/strike") { Fill = new(24, 8) },
            },
        });
    }

    public Button Button { get; }
}
