namespace Pebblemoor.Services.Store;

/// <summary>The store's receipt for one product.</summary>
public sealed record PurchaseRecord
{
    public required string ProductId { get; init; }
    public string PackageName { get; init; } = "";
    public string OrderId { get; init; } = "";
    public string DeveloperPayload { get; init; } = "";
    public string Type { get; init; } = "inapp";

    /// <summary>Unix milliseconds.</summary>
    public long PurchaseTime { get; init; }

    public int PurchaseState { get; init; }
    public string PurchaseToken { get; init; } = "";
    public string Signature { get; init; } = "";
    public string OriginalJson { get; init; } = "";

    /// <summary>The product id alone, so that the token and the signature cannot slip into a log.</summary>
    public override string ToString() => ProductId;
}
