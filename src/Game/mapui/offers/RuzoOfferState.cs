/*
 * Opens the limited offer's popup on entry, then sets the shop's open source to MetaSpecialIcon.
 */
using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Offers;

/// <summary>The limited offer's popup is up.</summary>
public sealed class RuzoOfferState(ShopData shopData, RuzoOfferController.Factory factory) : MapScreenState
{
    public override void Initialize()
    {
        factory.Create();
        shopData.OpenSource = ShopOpenSource.MetaSpecialIcon;
    }
}
