using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop.Views;
using Pebblemoor.Services.Analytics;
using Pebblemoor.Services.Store;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>The shop is on show; opening it also collects any purchase that was interrupted.</summary>
public sealed class DefaultState(
    ShopData data, IAPManager store, PreferencesManager preferences, AnalyticsEventEmitter analytics, ShopView view) : ShopState
{
    public override void Initialize()
    {
        if (data.IsShopShowing)
            return;
        view.Open();
        store.QueryInventory();
        data.IsShopShowing = true;
        preferences.AnalyticsData.UserShopOpenFrequency++;
        analytics.Design.ShopOpen();
    }
}
