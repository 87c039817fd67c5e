/*
 * Builds a tilted burst with the percentage above the word for discount, and rocks it once
 * started. The badge is built in full even for a package without a discount, then left inactive.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Kit;

namespace Pebblemoor.Foundation.Widgets;

/// <summary>A pulsing burst with a package's discount; a package without one shows none.</summary>
public sealed class DiscountBadge : Sprite
{
    public DiscountBadge(ShopPackage package, float size)
        : base("kit/burst")
    {
        // Text and boxes are fractions of this size: at 100 the percentage is 29 high in a box of
        // 64 by 34.
        Size = new(size);
        Rotation = -12;
        IsActive = package.HasDiscount;
        Add(new Label(Texts.Get("shop.percent", package.DiscountPercentage), TextStyles.Outlined(size * 0.29f, Theme.Normal.RibbonShade))
        {
            Size = new(size * 0.64f, size * 0.34f),
            Position = new(0, size * 0.11f),
        });
        Add(new Label(Texts.Get("shop.discount"), TextStyles.Outlined(size * 0.16f, Theme.Normal.RibbonShade))
        {
            Size = new(size * 0.56f, size * 0.22f),
            Position = new(0, size * -0.14f),
        });
    }

    /// <summary>
    /// Swings between the initial -12 and -4 degrees, 0.9 seconds each way.
    /// </summary>
    protected override void Start() => this.RotateTo(-4, 0.9f, Ease.InOutSine).Loop(yoyo: true);
}
