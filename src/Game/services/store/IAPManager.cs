using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Shop;

namespace Pebblemoor.Services.Store;

/// <summary>The shop's road to the store; every answer comes back as a change of the shop's state.</summary>
public sealed class IAPManager(StoreBillingManager billing, StoreCatalogue catalogue, ShopData shopData, ShopStateManager shop)
{
    private bool IsBuying => shop.CurrentState == ShopStateEntity.Purchase;

    public void PurchaseShopItem(ShopPackage package)
    {
        Log.Info("PurchaseShopItem");
        billing.Purchase(package);
    }

    public void QueryInventory() => billing.QueryInventory();

    public void OnPurchaseSucceeded(PurchaseRecord purchase)
    {
        Log.Info("IAPManager OnPurchaseSucceeded");
        if (!SelectPackage(purchase.ProductId))
            return;
        shopData.PurchaseData = purchase;
        shop.ChangeState(ShopStateEntity.SuccessfulResult);
    }

    public void OnPurchaseFailed()
    {
        Log.Info("IAPManager OnPurchaseFailed");
        shop.ChangeState(ShopStateEntity.FailResult);
    }

    public void OnConsumeFailed(string productId)
    {
        if (SelectPackage(productId))
            OnPurchaseFailed();
    }

    public void OnStoreNotAvailable() => shop.ChangeState(ShopStateEntity.MarketUnavailable);

    /// <summary>
    /// Points the shop at the package that the store's answer is about. An inventory query answers for purchases that were interrupted
    /// earlier, so what the shop last remembered may be another package, bought from another screen.
    /// </summary>
    private bool SelectPackage(string productId)
    {
        if (catalogue.Find(productId) is not { } package)
        {
            Log.Warning($"The store's product \"{productId}\" is not in the catalogue; nothing is granted");
            if (IsBuying && shopData.PackageToBuy?.SKU == productId)
                OnPurchaseFailed();
            return false;
        }

        shopData.PackageToBuy = package;
        if (!IsBuying)
            shopData.BeforePurchaseState = shopData.IsShopShowing ? ShopStateEntity.Default : ShopStateEntity.Null;
        return true;
    }
}
