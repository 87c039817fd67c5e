/*
 * Counts and reports a purchase that came to nothing, then leaves the failure message, the loading
 * overlay and the way back to the base class.
 */
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>The purchase failed or was cancelled, and nothing is granted.</summary>
public sealed class FailResultState(
    ShopStateManager shop,
    ShopData data,
    UIEventManager uiEvents,
    UIMessageManager messages,
    PreferencesManager preferences,
    AnalyticsEventEmitter analytics) : ResultState(shop, data, uiEvents)
{
    public override void Initialize()
    {
        preferences.AnalyticsData.UserPurchaseFailedFrequency++;
        // The package must still be set here, because the report takes it.
        analytics.Business.PurchaseFailed(Data.PackageToBuy!);
        ShowResult(messages.ShowFailedPurchase);
    }
}
