/*
 * Reports store purchases to two services by separate routes. Purchase and PurchaseFailed go to
 * attribution, while the methods named after a kind of package go through Sale to game metrics.
 * Both routes take their price from ConvertedPrice. Purchase also triggers the once-only
 * first-purchase event, guarded by a flag in the preferences.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics.Attribution;
using Pebblemoor.Services.Analytics.Metrics;
using Pebblemoor.Services.Store;

namespace Pebblemoor.Services.Analytics.Facade;

/// <summary>Reports store purchases, made and failed.</summary>
public sealed class BusinessEventEmitter(
    AttributionEventEmitter attribution, MetricsEventEmitter metrics, PreferencesManager preferences) : EventCategory
{
    /// <summary>How many of the catalogue's price units make one unit of the reported currency.</summary>
    public const int ExchangeRate = 10000;

    private const string Currency = "USD";

    public void Purchase(ShopPackage item, PurchaseRecord purchase) => Send(
        () => attribution.Business.Purchase(item, purchase, ConvertedPrice(item), Currency),
        () => FirstPurchase(item));

    /// <summary>
    /// Purchase already calls this, after its own report. The flag is set as a separate step, so it
    /// is set even when the report before it fails, and the event is not tried again.
    /// </summary>
    public void FirstPurchase(ShopPackage item)
    {
        if (preferences.AnalyticsData.IsFirstPurchaseDone)
            return;
        Send(attribution.Business.FirstPurchase, () => preferences.AnalyticsData.IsFirstPurchaseDone = true);
    }

    public void PurchaseFailed(ShopPackage item) => Send(() => attribution.Business.PurchaseFailed(item, ConvertedPrice(item)));

    public void PurchaseBundle(ShopPackage item) => Sale(item, "Bundle", "Shop");

    public void PurchaseGem(ShopPackage item) => Sale(item, "Gem", "Shop");

    public void PurchaseStarterPack(ShopPackage item) => Sale(item, "Bundle", "SpecialOffer");

    public void PurchaseSpecialOffer(ShopPackage item) => Sale(item, "Bundle", "SpecialOffer");

    public void PurchaseRuzoOffer(ShopPackage item) => Sale(item, "Bundle", "RuzoOffer");

    /// <summary>
    /// The cast comes before the division so that the fraction survives: a price of 25000 gives
    /// 2.5.
    /// </summary>
    private static float ConvertedPrice(ShopPackage item) => (float)item.EffectivePrice / ExchangeRate;

    /// <summary>
    /// Game metrics takes the amount in hundredths of the currency, hence the factor of 100: a
    /// price of 20000 converts to 2 and is sent as 200.
    /// </summary>
    private void Sale(ShopPackage item, string itemType, string cartType) => Send(
        () => metrics.Business.Purchase(Currency, (int)(ConvertedPrice(item) * 100), itemType, item.SKU, cartType));
}
