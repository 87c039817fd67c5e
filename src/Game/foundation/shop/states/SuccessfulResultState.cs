/*
 * Turns the package that the store has delivered into resources, spending totals and analytics
 * reports, then shows the success message. Initialize first does what is common to all packages,
 * and SettleByKind adds the report for the kind and settles the offer behind it. Both the package
 * and its purchase data must be set in ShopData before this state is entered.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Events;
using Pebblemoor.Foundation.Offers;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>The store has consumed a product: its package is granted, counted and reported, all within this frame's save.</summary>
public sealed class SuccessfulResultState(
    ShopStateManager shop,
    ShopData data,
    UIEventManager uiEvents,
    UIMessageManager messages,
    PreferencesManager preferences,
    ResourceManager resources,
    OfferManager timedOffer,
    RuzoLiveOpsManager limitedOffer,
    AnalyticsEventEmitter analytics) : ResultState(shop, data, uiEvents)
{
    public override void Initialize()
    {
        var package = Data.PackageToBuy!;
        resources.PurchasePackage(package);
        preferences.AnalyticsData.UserPurchaseAmount += package.EffectivePrice;
        preferences.AnalyticsData.UserPurchaseFrequency++;
        analytics.Business.Purchase(package, Data.PurchaseData!);
        SettleByKind(package);
        ShowResult(messages.ShowSuccessfulPurchase);
    }

    private void SettleByKind(ShopPackage package)
    {
        // A new PackageType needs its own case here, since the default throws before ShowResult is
        // reached.
        switch (package.PackageType)
        {
            // Bundles and gem packs have no offer to settle, so they are only reported.
            case PackageType.Bundle:
                analytics.Business.PurchaseBundle(package);
                break;
            case PackageType.Gem:
                analytics.Business.PurchaseGem(package);
                break;
            // Starter and special offers both end the same timed offer, and differ only in their
            // report.
            case PackageType.StarterOffer:
                timedOffer.RevokeOffer();
                analytics.Business.PurchaseStarterPack(package);
                break;
            case PackageType.SpecialOffer:
                timedOffer.RevokeOffer();
                analytics.Business.PurchaseSpecialOffer(package);
                break;
            case PackageType.RuzoOffer:
                limitedOffer.OnPurchaseOffer(package);
                analytics.Business.PurchaseRuzoOffer(package);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(package), package.PackageType, null);
        }
    }
}
