namespace Pebblemoor.Services.Analytics.Local;

/// <summary>One event as it is kept on this machine.</summary>
/// <param name="Time">When it was reported.</param>
/// <param name="Service">"attribution" or "metrics".</param>
/// <param name="Event">An attribution event's token, or the kind of a game-metrics event.</param>
/// <param name="Parameters">Its keys and values, in order.</param>
/// <param name="Revenue">What a purchase brought in.</param>
public sealed record AnalyticsRecord(
    DateTimeOffset Time,
    string Service,
    string Event,
    IReadOnlyList<(string Key, string Value)> Parameters,
    (float Amount, string Currency)? Revenue = null)
{
    public string? this[string key] => Parameters.FirstOrDefault(parameter => parameter.Key == key).Value;
}
