/*
 * Drives the billing plugin and turns its answers into calls on IAPManager. A purchase goes from
 * Purchase to the plugin, back through OnPurchaseSucceeded into ConsumeProduct, and IAPManager
 * hears of success only from OnConsumePurchaseSucceeded. Purchases found by QueryInventory join
 * that path at ConsumeProduct, so both routes end in the same success or failure call. Requests
 * reach the plugin only when the store app is installed.
 */
using Pebblemoor.Foundation.Catalogue;
using Pebblemoor.Foundation.Config;
using Pebblemoor.Services.Links;

namespace Pebblemoor.Services.Store;

/// <summary>Buys a product and consumes it at once, and consumes whatever an interrupted purchase left owned.</summary>
public sealed class StoreBillingManager(
    IBillingPlugin plugin, StoreAppHelper storeApp, StoreCatalogue catalogue, SecurityConfig security, Lazy<IAPManager> purchases)
    : IBillingListener, IInitializable, IDisposable
{
    public void Initialize()
    {
        if (storeApp.IsStoreAppInstalled)
            Call(Connect);
    }

    /// <summary>
    /// Detaches from the plugin's answers; a later QueryInventory or Purchase would attach again
    /// through Initialize.
    /// </summary>
    public void Dispose() => plugin.Listener = null;

    public void QueryInventory()
    {
        Initialize();
        if (storeApp.IsStoreAppInstalled)
            Call(() => plugin.QueryInventory(catalogue.ProductIds));
    }

    public void Purchase(ShopPackage package)
    {
        if (!storeApp.IsStoreAppInstalled)
        {
            purchases.Value.OnStoreNotAvailable();
            return;
        }

        // Connects on every purchase, so the listener is set before the plugin can answer. A
        // failure to connect is only logged, and the purchase is still tried.
        Initialize();
        Log.Info("Purchase");
        if (!Call(() => plugin.Purchase(package.SKU, security.StoreIAPDeveloperPayload)))
            purchases.Value.OnPurchaseFailed();
    }

    public void ConsumeProduct(PurchaseRecord purchase)
    {
        Log.Info("ConsumeProduct");
        if (!storeApp.IsStoreAppInstalled || !Call(() => plugin.Consume(purchase.ProductId)))
            purchases.Value.OnConsumeFailed(purchase.ProductId);
    }

    public void OnBillingSupported() => Log.Info("OnBillingSupported");

    public void OnBillingNotSupported(string error) => Log.Warning($"OnBillingNotSupported {error}");

    public void OnQueryInventorySucceeded(IReadOnlyList<PurchaseRecord>? owned)
    {
        Log.Info(owned is null ? "purchase response is null" : $"purchases = {owned.Count}");
        // A null list counts as empty. Each record gets its own consume, and one that throws is
        // reported as failed without stopping the rest.
        foreach (var purchase in owned ?? [])
        {
            Log.Info(purchase.ProductId);
            ConsumeProduct(purchase);
        }
    }

    public void OnQueryInventoryFailed(string error) => Log.Warning($"OnQueryInventoryFailed {error}");

    public void OnPurchaseSucceeded(PurchaseRecord purchase)
    {
        Log.Info($"OnPurchaseSucceeded {purchase.ProductId}");
        // The purchase is not reported as successful yet: the product must be consumed first.
        ConsumeProduct(purchase);
    }

    public void OnPurchaseFailed(string error)
    {
        Log.Warning($"OnPurchaseFailed {error}");
        purchases.Value.OnPurchaseFailed();
    }

    public void OnConsumePurchaseSucceeded(PurchaseRecord purchase)
    {
        Log.Info($"OnConsumePurchaseSucceeded {purchase.ProductId}");
        purchases.Value.OnPurchaseSucceeded(purchase);
    }

    public void OnConsumePurchaseFailed(string productId, string error)
    {
        Log.Warning($"OnConsumePurchaseFailed {error}");
        purchases.Value.OnConsumeFailed(productId);
    }

    private void Connect()
    {
        // Set before the plugin is initialised, so that an answer given during that call is heard
        // too.
        plugin.Listener = this;
        plugin.Initialize(security.StorePublicKey);
        Log.Info("Billing is initialised");
    }

    /// <summary>
    /// True means only that the plugin call returned without throwing; the outcome comes later
    /// through the listener methods. False lets the caller report a failure that the plugin may
    /// never announce.
    /// </summary>
    private bool Call(Action pluginCall)
    {
        try
        {
            pluginCall();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"The store's billing failed: {error.Message}");
            return false;
        }
    }
}
