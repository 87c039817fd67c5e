using Pebblemoor.Foundation.Economy;

namespace Pebblemoor.Services.Analytics;

/// <summary>Whether a resource was spent or gained.</summary>
public enum TransactionType
{
    None,
    Sink,
    Source,
}

/// <summary>One movement of a resource within an event.</summary>
public readonly record struct TransactionData(TransactionType Type, ResourceType Resource, int Amount)
{
    /// <summary>The amount as it is reported: what was spent is always negative.</summary>
    public int SignedAmount => Type == TransactionType.Sink && Amount > 0 ? -Amount : Amount;

    public static TransactionData Sink(ResourceType resource, int amount) => new(TransactionType.Sink, resource, amount);

    public static TransactionData Source(ResourceType resource, int amount) => new(TransactionType.Source, resource, amount);
}
