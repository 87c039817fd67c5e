/*
 * Builds the attribution events for a successful, a failed and a first store purchase, and sends
 * them through the helper. Both purchase events combine the helper's business parameters with
 * GetProduct and then add numbered parameters for the package's items, whose numbers come from
 * GetColumn. Only a successful purchase is tracked with revenue. The counters and the
 * first-purchase flag are read from the saved analytics data and not changed here, so their values
 * depend on when the caller updates them.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Economy;
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Services.Analytics.Facade;
using Pebblemoor.Services.Store;
using static Pebblemoor.Services.Analytics.Attribution.AttributionEventConstants;

namespace Pebblemoor.Services.Analytics.Attribution;

/// <summary>The attribution events of store purchases.</summary>
public sealed class AttributionBusinessEventEmitter(AttributionEventHelper helper, PreferencesManager preferences)
{
    /// <summary>The key under which a purchase's token travels; nothing may write its value down.</summary>
    public const string PurchaseTokenKey = "detail";

    /// <summary>
    /// Divides the count of infinite life in a failed purchase: 120 is reported as 4, and 45 as
    /// 1.5, since the division is in floats.
    /// </summary>
    private const float InfiniteLifeUnitMinutes = 30;

    /// <summary>
    /// Read afresh for each event. The saved flag must still be unset when Purchase and
    /// FirstPurchase run if they are to report "true".
    /// </summary>
    private string IsFirst => preferences.AnalyticsData.IsFirstPurchaseDone ? "false" : "true";

    public void Purchase(ShopPackage shopPackage, PurchaseRecord purchase, float convertedPrice, string currency)
    {
        var parameters = helper.GetBusinessEventParameters().With(
            ("item_cost", shopPackage.DiscountPercentage),
            ("item_name", shopPackage.SKU),
            ("activity_step", preferences.AnalyticsData.UserPurchaseFrequency),
            ("activity_type", GetActivityType(shopPackage)),
            ("activity_name", "purchase_success"),
            ("is_first", IsFirst),
            ("revenue", shopPackage.EffectivePrice),
            (PurchaseTokenKey, purchase.PurchaseToken)).With(GetProduct(shopPackage, convertedPrice));
        // A package with 100 gems adds sku_currency1_amount = 100 and sku_currency_item1 = "gem".
        // Resources without a column are skipped, and a second item of the same resource would
        // overwrite the first. Infinite life reports the lives that the player is missing, not the
        // item's count.
        foreach (var item in shopPackage.Items)
        {
            if (GetColumn(item.ResourceType) is not var (number, name))
                continue;
            parameters.With(
                ($"sku_currency{number}_amount", item.ResourceType == ResourceType.InfiniteLife ? helper.MissingLives : item.Count),
                ($"sku_currency_item{number}", name));
        }
        // The tracked revenue is the converted price in the given currency, while the "revenue"
        // parameter above holds the package's effective price.
        helper.TrackAttributionRevenueEvent(PurchaseEventToken, parameters, convertedPrice, currency);
    }

    public void PurchaseFailed(ShopPackage shopPackage, float convertedPrice)
    {
        var parameters = helper.GetBusinessEventParameters().With(
            ("activity_step", preferences.AnalyticsData.UserPurchaseFailedFrequency),
            ("activity_type", "missing_revenue"),
            ("activity_name", "purchase_failed")).With(GetProduct(shopPackage, convertedPrice));
        // Resources other than infinite life are divided by 1, so their counts pass through
        // unchanged; those without a column are left out.
        foreach (var item in shopPackage.Items)
        {
            var unit = item.ResourceType == ResourceType.InfiniteLife ? InfiniteLifeUnitMinutes : 1;
            if (GetColumn(item.ResourceType) is var (number, _))
                parameters[$"sku_currency_item{number}"] = item.Count / unit;
        }
        helper.TrackAttributionEvent(PurchaseFailedEventToken, parameters);
    }

    public void FirstPurchase() => helper.TrackAttributionEvent(
        FirstPurchaseEventToken,
        helper.GetFlagParameters().With(
            ("flag_type", "monetization"),
            ("flag_name", "first_purcahse"),
            ("is_first", IsFirst)));

    /// <summary>
    /// Shared by both purchase events. The package's kind goes into sku_type, so a failed purchase
    /// still tells it although its activity_type is "missing_revenue".
    /// </summary>
    private static (string, object?)[] GetProduct(ShopPackage shopPackage, float convertedPrice) =>
    [
        ("sku_name", shopPackage.SKU),
        ("sku_type", GetActivityType(shopPackage)),
        ("sku_price", convertedPrice),
        ("sku_exchange_rate", BusinessEventEmitter.ExchangeRate),
    ];

    /// <summary>
    /// A package type not listed here gives an empty string, and the parameter is still added.
    /// </summary>
    private static string GetActivityType(ShopPackage shopPackage) => shopPackage.PackageType switch
    {
        PackageType.Bundle or PackageType.StarterOffer or PackageType.SpecialOffer => "normal_bundle",
        PackageType.Gem => "gem",
        PackageType.RuzoOffer => "special_bundle",
        _ => "",
    };

    /// <summary>
    /// The number becomes part of the parameter names, so each must stay unique and keep its
    /// resource: if two shared one, the later item in a package would overwrite the earlier. Null
    /// keeps a resource out of the event.
    /// </summary>
    private static (int Number, string Name)? GetColumn(ResourceType type) => type switch
    {
        ResourceType.Gem => (1, "gem"),
        ResourceType.RainbowPowerUp => (2, "rainbow"),
        ResourceType.BombBlasterPowerUp => (3, "rocket_bomb"),
        ResourceType.DoubleRocketPowerUp => (4, "paperplane"),
        ResourceType.HammerBooster => (5, "hammer"),
        ResourceType.LineBlastBooster => (6, "shammer"),
        ResourceType.HandBooster => (7, "glove"),
        ResourceType.InfiniteLife => (8, "infinite_heart"),
        _ => null,
    };
}
