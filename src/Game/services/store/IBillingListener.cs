/*
 * Pairs a success with a failure for each kind of request that an IBillingPlugin answers.
 */
namespace Pebblemoor.Services.Store;

/// <summary>Receives the answers of the store's billing.</summary>
public interface IBillingListener
{
    void OnBillingSupported();

    void OnBillingNotSupported(string error);

    /// <summary>
    /// The list may be null, so an implementation must allow for it.
    /// </summary>
    void OnQueryInventorySucceeded(IReadOnlyList<PurchaseRecord>? purchases);

    void OnQueryInventoryFailed(string error);

    void OnPurchaseSucceeded(PurchaseRecord purchase);

    /// <summary>
    /// Carries no product id, unlike a failed consumption.
    /// </summary>
    void OnPurchaseFailed(string error);

    void OnConsumePurchaseSucceeded(PurchaseRecord purchase);

    void OnConsumePurchaseFailed(string productId, string error);
}
