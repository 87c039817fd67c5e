/*
 * Shows the store-not-available message through the base class and reads no package, so it can be
 * entered when none is chosen.
 */
using Pebblemoor.Foundation.UI;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>There is no store to buy from.</summary>
public sealed class MarketUnavailableState(ShopStateManager shop, ShopData data, UIEventManager uiEvents, UIMessageManager messages)
    : ResultState(shop, data, uiEvents)
{
    public override void Initialize()
    {
        Log.Info("Shop MarketUnavailableState");
        ShowResult(messages.ShowStoreNotAvailable);
    }
}
