using Pebblemoor.Foundation.UI;
using Pebblemoor.Services.Store;

namespace Pebblemoor.Foundation.Shop.States;

/// <summary>The store has been asked for a package, and the game waits under the loading overlay.</summary>
public sealed class PurchaseState(ShopData data, IAPManager store, UIEventManager uiEvents) : ShopState
{
    public override void Initialize()
    {
        var package = data.PackageToBuy ?? throw new InvalidOperationException("A purchase was started without a package.");
        Log.Info("Shop Purchase State");
        uiEvents.StartLoading();
        store.PurchaseShopItem(package);
    }
}
