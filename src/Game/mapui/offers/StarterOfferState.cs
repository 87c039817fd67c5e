/*
 * Takes the available package from the offer manager and opens its popup on entry, then sets the
 * shop's open source to MetaSpecialIcon.
 */
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.MapUI.Screens;

namespace Pebblemoor.MapUI.Offers;

/// <summary>The timed offer's popup is up.</summary>
public sealed class StarterOfferState(OfferManager offerManager, ShopData shopData, StarterOfferController.Factory factory) : MapScreenState
{
    public override void Initialize()
    {
        factory.Create(offerManager.GetAvailableOfferPackage());
        shopData.OpenSource = ShopOpenSource.MetaSpecialIcon;
    }
}
