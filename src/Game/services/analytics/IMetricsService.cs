namespace Pebblemoor.Services.Analytics;

/// <summary>How far an attempt at a level has come.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The outside service that measures level difficulty and the flow of currencies.</summary>
public interface IMetricsService
{
    void Start();

    void SetCustomDimension01(string value);

    void Progression(ProgressionStatus status, string progression, int? score = null);

    void Design(string eventId, float? value = null);

    void Resource(TransactionType flow, string currency, float amount, string itemType, string itemId);

    void Business(string currency, int amount, string itemType, string itemId, string cartType);
}
