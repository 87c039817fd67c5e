/*
 * Keeps owned purchases as a JSON list in the preference store and answers through Listener. A
 * confirmed purchase appends a record and saves the list before the listener hears of it; a
 * consume finds the record, takes it out, saves, then reports. Each operation reads the list
 * afresh, so no copy is kept between calls. A purchase answers from the dialog's callback, the
 * other requests from work handed to the stage.
 */
using System.Text.Json;
using Pebblemoor.Services.Settings;

namespace Pebblemoor.Services.Store;

/// <summary>
/// Stands in for the store's billing and takes no money. What it has sold and not yet seen consumed is saved among the player's
/// preferences, and a consume answers in the frame that removes the product: the removal and the grant are then one write.
/// </summary>
public sealed class SimulatedStore(
    ServiceSettings settings, PreferenceStore store, PurchaseDialog.Factory showDialog, Stage stage, GameClock clock)
    : IBillingPlugin
{
    public const string OwnedKey = "SimulatedStoreOwned";

    /// <summary>
    /// Looked up when an answer is due, not when the request is made: once this is null the answer
    /// is dropped, though a confirmed sale is still saved.
    /// </summary>
    public IBillingListener? Listener { get; set; }

    public void Initialize(string publicKey) => stage.Post(() => Listener?.OnBillingSupported());

    public void QueryInventory(IReadOnlyCollection<string> productIds) => stage.Post(() =>
        Listener?.OnQueryInventorySucceeded([.. ReadOwned().Where(purchase => productIds.Contains(purchase.ProductId))]));

    public void Purchase(string productId, string developerPayload) => showDialog.Create(productId, isConfirmed =>
    {
        if (!isConfirmed)
            Listener?.OnPurchaseFailed("The player cancelled");
        else if (settings.Store.PurchaseFails)
            Listener?.OnPurchaseFailed("The simulated store is set to fail purchases");
        else
            Sell(productId, developerPayload);
    });

    public void Consume(string productId) => stage.Post(() =>
    {
        var owned = ReadOwned();
        // Takes the earliest match, as Sell appends; with two records of one product, one consume
        // leaves the other owned.
        var purchase = owned.Find(candidate => candidate.ProductId == productId);
        // A forced failure leaves the record owned, so a later inventory query returns it for
        // another try.
        if (purchase is null || settings.Store.ConsumeFails)
        {
            Listener?.OnConsumePurchaseFailed(productId, purchase is null ? "Not owned" : "The simulated store is set to fail consuming");
            return;
        }

        owned.Remove(purchase);
        SaveOwned(owned);
        Listener?.OnConsumePurchaseSucceeded(purchase);
    });

    private void Sell(string productId, string developerPayload)
    {
        var time = clock.UtcNow.ToUnixTimeMilliseconds();
        var purchase = new PurchaseRecord
        {
            ProductId = productId,
            PackageName = BuildSettings.PackageName,
            OrderId = $"order-{time}",
            DeveloperPayload = developerPayload,
            PurchaseTime = time,
            PurchaseToken = $"Simulated-Token-{time}",
        };
        SaveOwned([.. ReadOwned(), purchase]);
        Listener?.OnPurchaseSucceeded(purchase);
    }

    private List<PurchaseRecord> ReadOwned()
    {
        try
        {
            // A missing key reads as "[]"; a stored JSON null also gives an empty list, and null
            // elements are dropped.
            return [.. JsonSerializer.Deserialize<List<PurchaseRecord?>>(store.GetString(OwnedKey, "[]"))?.OfType<PurchaseRecord>() ?? []];
        }
        catch (JsonException error)
        {
            Log.Warning($"The simulated store's list of owned products is unreadable: {error.Message}");
            return [];
        }
    }

    private void SaveOwned(List<PurchaseRecord> owned) => store.SetString(OwnedKey, JsonSerializer.Serialize(owned));
}
