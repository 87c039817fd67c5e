namespace Pebblemoor.Services.Store;

/// <summary>The store's in-app billing; it answers its listener on the main thread, on a later frame.</summary>
public interface IBillingPlugin
{
    IBillingListener? Listener { get; set; }

    void Initialize(string publicKey);

    void QueryInventory(IReadOnlyCollection<string> productIds);

    void Purchase(string productId, string developerPayload);

    void Consume(string productId);
}
