/*
 * Feeds the saved gem stream to the shared balance bar and makes the bar a button into the shop.
 */
using Pebblemoor.Foundation.Saves;
using Pebblemoor.Foundation.Shop;
using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Analytics;

namespace Pebblemoor.MapUI.Hud;

/// <summary>Shows the gems; a click opens the shop.</summary>
public sealed class GemBarController : BalanceBar
{
    public GemBarController(
        PreferencesManager preferences, UIEventManager uiEventManager, ShopStateManager shop, AnalyticsEventEmitter analytics)
        : base("GemBar", "icons/gem", preferences.ResourcesData.GemsRx) => uiEventManager.SetButtonListener(this, () =>
        {
            // The click is reported first, ahead of anything the shop does on opening.
            analytics.Design.ShopOpenOnGemBarClick();
            shop.OpenShopOnButtonClick();
        });
}
